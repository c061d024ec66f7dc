using System.Diagnostics;
using System.Reflection;
using Emberwild.Content;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Engine.UI;
using Emberwild.Game.Enemies;
using Emberwild.Game.Player;
using Emberwild.Game.Quests;

namespace Emberwild.Bench;

/// <summary>
/// The quest arrow's own cost through the night of random play that <see cref="NightPlayBench"/> plays: the bench
/// looks for the arrow itself after each frame (the arrow's behaviour is switched off so it looks once), times each
/// look, and sorts the looks by whether the player had entered another cell. It also folds what the arrow showed
/// each frame into one check value, so two builds that print the same value drew the same arrow frame for frame.
/// </summary>
internal static class PointerBench
{
    public static int Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0]) : 3600;
        int seed = args.Length > 1 ? int.Parse(args[1]) : 1;
        using var host = new HeadlessHost(seed, throwOnError: false);
        GameContent.Install(host.Runtime);
        host.Runtime.Scenes.LoadNow("SampleScene");
        var pointer = host.Runtime.FindObjectOfType<QuestPointer>()!;
        pointer.enabled = false;
        // The look is internal to the game; the bench reaches it as the frame would.
        var follow = typeof(QuestPointer).GetMethod("Follow", BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate<Action>(pointer);
        host.Step();
        follow();
        var play = new NightPlayBench.RandomPlay(host, new Random(seed));
        ulong check = 14695981039346656037UL;
        int toNight = 0, lastCell = int.MinValue;
        while (NightGhosts.instance!.Alive == 0 && toNight < 60 * 60 * 10)
        {
            play.Frame();
            follow();
            check = Fold(check, pointer);
            toNight++;
        }

        var moved = new List<double>();
        var still = new List<double>();
        for (int i = 0; i < frames; i++)
        {
            play.Frame();
            int cell = pointer.grid.CellOf(Feet());
            long start = Stopwatch.GetTimestamp();
            follow();
            double us = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            (cell != lastCell ? moved : still).Add(us);
            lastCell = cell;
            check = Fold(check, pointer);
        }
        var quest = PlayerController.instance!.quest;
        Console.WriteLine($"night from frame {toNight}: frames={frames} quest=\"{quest?.description}\" cell_changes={moved.Count}");
        Console.WriteLine($"  look after a cell change: us median={Median(moved):0.0} p99={Percentile(moved, 99):0.0} " +
                          $"max={Percentile(moved, 100):0.0} mean={Mean(moved):0.0}");
        Console.WriteLine($"  look in the same cell: us median={Median(still):0.00} max={Percentile(still, 100):0.0}");
        Console.WriteLine($"  arrow check={check:x16}");
        return 0;
    }

    private static Microsoft.Xna.Framework.Vector2 Feet()
    {
        var p = PlayerController.instance!.transform.position;
        return new(p.X, p.Y);
    }

    /// <summary>What the player sees of the arrow: whether it shows, where, which picture, and the way it points.</summary>
    private static ulong Fold(ulong check, QuestPointer pointer)
    {
        check = Mix(check, pointer.Showing ? 1UL : 0UL);
        check = Mix(check, (ulong)BitConverter.SingleToUInt32Bits(pointer.Heading.X));
        check = Mix(check, (ulong)BitConverter.SingleToUInt32Bits(pointer.Heading.Y));
        var target = pointer.Target;
        if (target != null)
        {
            var at = target.transform.position;
            check = Mix(check, (ulong)BitConverter.SingleToUInt32Bits(at.X));
            check = Mix(check, (ulong)BitConverter.SingleToUInt32Bits(at.Y));
        }
        var rt = pointer.arrow.GetComponent<RectTransform>()!;
        check = Mix(check, (ulong)BitConverter.SingleToUInt32Bits(rt.anchoredPosition.X));
        check = Mix(check, (ulong)BitConverter.SingleToUInt32Bits(rt.anchoredPosition.Y));
        check = Mix(check, (ulong)Array.IndexOf(pointer.pictures, pointer.arrow.sprite));
        return check;
    }

    private static ulong Mix(ulong check, ulong value) => (check ^ value) * 1099511628211UL;

    private static double Median(List<double> xs) => Percentile(xs, 50);

    private static double Mean(List<double> xs) => xs.Count == 0 ? 0 : xs.Average();

    private static double Percentile(List<double> xs, int p)
    {
        if (xs.Count == 0) return 0;
        var sorted = xs.Order().ToArray();
        return sorted[Math.Min(sorted.Length - 1, sorted.Length * p / 100)];
    }
}
