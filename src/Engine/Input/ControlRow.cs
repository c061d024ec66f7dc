namespace Emberwild.Engine.Input;

/// <summary>
/// One line of the controls page: an action (<see cref="Side"/> 0) or one side of an axis (+1 the keys that push
/// it up or right, -1 down or left).
/// </summary>
public readonly record struct ControlRow(string Name, int Side)
{
    public bool IsAxis => Side != 0;

    /// <summary>The row's name in words, as written: "Free gold", "Vertical shoot up".</summary>
    public string Words
    {
        get
        {
            var words = new System.Text.StringBuilder();
            foreach (char c in Name)
            {
                if (char.IsUpper(c) && words.Length > 0) words.Append(' ').Append(char.ToLowerInvariant(c));
                else words.Append(c);
            }
            if (IsAxis)
            {
                bool horizontal = Name.StartsWith("Horizontal", StringComparison.Ordinal);
                words.Append(Side > 0 ? (horizontal ? " right" : " up") : (horizontal ? " left" : " down"));
            }
            return words.ToString();
        }
    }
}
