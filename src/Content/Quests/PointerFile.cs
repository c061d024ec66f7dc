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
            EdgeLeft = block.Number("edge-left", 0, 300),
            EdgeTop = block.Number("edge-top", 0, 300),
            EdgeRight = block.Number("edge-right", 0, 300),
            EdgeBottom = block.Number("edge-bottom", 0, 300),
            OnScreenMargin = block.Number("on-screen-margin", -5, 5),
            OnScreenTop = block.Number("on-screen-top", -5, 5),
        };
        block.Done();
        return numbers;
    }
}
