namespace Emberwild.Content.Art;

/// <summary>
/// How one loadout moves in one view: the standing pose, which hands swing while walking, the poses of
/// its action (swing, punch, shot or placing aim) and, for the builder, the hammering.
/// </summary>
internal sealed record ArcherChoreography(ArcherPose Idle, bool MainSwings, bool OffSwings,
    IReadOnlyList<ArcherPose> Use, IReadOnlyList<ArcherPose> Build)
{
    /// <summary>
    /// Four frames in step with the legs' walk (step, pass, other step, pass): the torso dips a pixel as
    /// each foot lands and the free hands swing against each other.
    /// </summary>
    public IReadOnlyList<ArcherPose> Walk(ArcherView view) =>
        [Step(view, mainForward: true), Idle, Step(view, mainForward: false), Idle];

    private ArcherPose Step(ArcherView view, bool mainForward) => Idle with
    {
        Main = MainSwings ? ArcherViews.Swung(view, Idle.Main, mainForward) : Idle.Main,
        Off = OffSwings ? ArcherViews.Swung(view, Idle.Off, !mainForward) : Idle.Off,
        Bob = 1,
    };
}
