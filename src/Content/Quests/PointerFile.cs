using Emberwild.Content.Loading;

namespace Emberwild.Content.Quests;

/// <summary>Reads pointer.txt.</summary>
public static class PointerFile
{
    public const string Name = "pointer.txt";

    public static PointerNumbers Read(DataFile file)
    {
        var block = file.Single("pointer");
        var numbers = new PointerNumbers
        {
            Size = block.Number("size", 8, 200),
            EdgeMargin = block.Number("edge-margin", 0, 300),
            OnScreenMargin = block.Number("on-screen-margin", -5, 5),
        };
        block.Done();
        return numbers;
    }
}
