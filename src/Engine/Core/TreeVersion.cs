namespace Emberwild.Engine.Core;

/// <summary>
/// Counts changes to the object tree (activation, parents, sibling order, components) and to what the UI's
/// pointer rays read (rectangles, ray targets, canvas order), so a walk over the UI can be skipped while the
/// pointer stands still and nothing changed. One counter for every runtime: a change in another only costs a
/// walk, and the atomic step keeps it rising whatever thread bumps it.
/// </summary>
public static class TreeVersion
{
    private static long _current;

    public static long Current => Interlocked.Read(ref _current);

    public static void Bump() => Interlocked.Increment(ref _current);
}
