/*
 * Runs one headless host through a fixed order of steps, each measured on the state the one before
 * left behind. PlayUntil ages the world and times its dawns, and LongRunChanges then alters it
 * through the scene's own objects. The repeated saves write that world to the run's file, the
 * repeated loads read the same file back, and the two frame loops run in the last world loaded.
 * The game is reached through static instances, which are looked up again after a load rather than
 * kept.
 */
using System.Diagnostics;
using Emberwild.Content;
using Emberwild.Engine.Animation;
using Emberwild.Engine.Core;
using Emberwild.Engine.Platform;
using Emberwild.Game.Player;
using Emberwild.Game.Saving;
using Emberwild.Game.World;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Emberwild.Bench;

/// <summary>
/// What keeping a run costs on day 10 of a long run: seeded random play until the tenth day with a long run's
/// changes made to the world besides (a third of the map's harvestables felled, every chest opened, fires built,
/// bushes taken), then the save's time and size, the load's time, and the longest frame with a save in it beside
/// the longest without.
/// </summary>
internal static class SaveBench
{
    private static readonly Keys[] PlayKeys = [Keys.W, Keys.A, Keys.S, Keys.D, Keys.Up, Keys.Down, Keys.Left, Keys.Right, Keys.F, Keys.E];

    public static int Run(string[] args)
    {
        // Has to be later than the day the scene starts on: the report reads dawns[0], and with no
        // day to play there is no dawn in the list.
        int days = args.Length > 0 ? int.Parse(args[0]) : 10;
        using var host = new HeadlessHost(seed: 3);
        GameContent.Install(host.Runtime);
        host.Runtime.Scenes.LoadNow("SampleScene");
        host.Step();
        var dawns = PlayUntil(host, days);
        LongRunChanges(host);
        // Destruction takes effect after the call, so these frames let the changes settle before
        // the first save captures the world.
        host.Step(10);

        var file = RunSaveFile.ForCurrent();
        var save = Times(20, () => RunKeeper.instance!.Save());
        long size = new FileInfo(file.FilePath).Length;
        var load = Times(10, () =>
        {
            // Set before the scene loads, so that the run is there to be put back by the first
            // frame. Reading the file inside the action counts the read in the load time.
            RunKeeper.continuing = file.Read().Run;
            host.Runtime.Scenes.LoadNow("SampleScene");
            host.Step();
        });
        PlayerController.instance!.restartingTimer = true;
        host.Step(120);
        var plain = Frames(host, 600, withSave: false);
        var saving = Frames(host, 60, withSave: true);

        Console.WriteLine($"day={DaysCount.instance!.day} file_bytes={size}");
        // With a single dawn there are no later ones, and later_max prints 0.00.
        Console.WriteLine($"dawn_frame_ms first={dawns[0]:0.00} (the process's first save) later_max={dawns.Skip(1).DefaultIfEmpty(0).Max():0.00}");
        Console.WriteLine($"save_ms median={Median(save):0.00} max={save.Max():0.00} (capture, JSON, durable write)");
        Console.WriteLine($"load_ms median={Median(load):0.00} max={load.Max():0.00} (read, check, build the scene, first frame, put the run back)");
        Console.WriteLine($"frame_ms without a save: median={Median(plain):0.00} max={plain.Max():0.00}");
        Console.WriteLine($"frame_ms with a save:    median={Median(saving):0.00} max={saving.Max():0.00}");
        return 0;
    }

    /// <summary>Plays to the start of <paramref name="day"/>; the frames in which a new day began (and the run was saved) are timed.</summary>
    private static List<double> PlayUntil(HeadlessHost host, int day)
    {
        var player = new System.Random(7);
        var dawns = new List<double>();
        for (long i = 0; DaysCount.instance!.day < day; i++)
        {
            PlayerController.instance!.restartingTimer = true;
            // Refilled before each step, so hunger starts every frame at its maximum however many
            // days are played.
            PlayerController.instance.hunger.CurrentVal = PlayerController.instance.hunger.MaxVal;
            // Every 20 frames each key is drawn afresh with a one in four chance of being down,
            // and holds that state until the next draw.
            if (i % 20 == 0)
                foreach (var key in PlayKeys) host.Input.SetKey(key, player.Next(4) == 0);
            int before = DaysCount.instance.day;
            long start = Stopwatch.GetTimestamp();
            host.Step();
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (DaysCount.instance.day != before) dawns.Add(ms);
        }
        return dawns;
    }

    private static void LongRunChanges(HeadlessHost host)
    {
        var objects = host.Runtime.SceneObjects;
        var marks = new List<MapSpot>();
        var chests = new List<Chest>();
        var bushes = new List<BushFruits>();
        // Collects first and changes afterwards, so nothing is destroyed or added while the
        // scene's objects are being walked.
        foreach (var go in objects)
        {
            if (go.GetComponent<MapSpot>() is { } mark) marks.Add(mark);
            if (go.GetComponent<Chest>() is { opened: false } chest) chests.Add(chest);
            if (go.GetComponent<BushFruits>() is { hasFruits: true } bush) bushes.Add(bush);
        }
        // Starts at index 0, so the share rounds up: of 10 marks, 0, 3, 6 and 9 go.
        for (int i = 0; i < marks.Count; i += 3) EngineObject.Destroy(marks[i].gameObject);
        foreach (var chest in chests) chest.Open();
        for (int i = 0; i < bushes.Count; i += 2) bushes[i].RestoreBare(null);
        var at = PlayerController.instance!.transform.position;
        // Six of each kind in a row 3 above the player, from 3 to 25 to the right.
        for (int i = 0; i < 12; i++)
        {
            var kind = i % 2 == 0 ? "Campfire" : "Torch";
            var fire = EngineObject.Instantiate(Resources.Load<GameObject>("Prefabs/Placeables/" + kind)!, at + new Vector3(3 + 2 * i, 3, 0), 0f);
            fire.transform.GetChild(0).gameObject.GetComponent<Animator>()!.SetBool("Placed", true);
        }
    }

    private static List<double> Frames(HeadlessHost host, int count, bool withSave)
    {
        var times = new List<double>(count);
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            host.Step();
            // Inside the timed span, so the figure is the step and the save together.
            if (withSave) RunKeeper.instance!.Save();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times;
    }

    private static List<double> Times(int count, Action act)
    {
        var times = new List<double>(count);
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            act();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return times;
    }

    /// <summary>
    /// Takes the upper middle of an even count, such as the 11th smallest of 20, and needs at least
    /// one value.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
