using Emberwild.Bench;

// Benchmarks. See bench/README.md.
//   headless [scene] [count] [kind] [frames]   µs and bytes per frame of the frame loop, and the bare Aether step
//   draw [scene] [sprites] [frames] [ghosts] [arrows] [screenshot] [skip]
//                                              frames per second, draw CPU time and draw calls in a real window
//   sections [frames]                          the game scene's full world against its player's own section alone
//   crash-ring [frames]                        the headless frame with and without the crash report's input ring
//   save [days]                                a run's save and load on day 10 (or [days]), and frames with a save
//   world [frames] [rounds]                    the game scene's map tiled to 1, 4 and 16 times: load and frame
//   ghosts [frames] [counts]                   chasing, shooting ghosts: frame time and bytes, beside bare Aether
//   ghost-capacity [frames]                    chasing ghosts at 60 fps on one core: the game against bare Aether
//   night-play [frames] [seed]                 seeded random play at night: frame times, allocations, fights
//   pointer [frames] [seed]                    the same night: the quest arrow's own time per cell change
//   replay-hashes FILE                         a recording played headless: the state check every 60 frames
if (args.Length > 0 && args[0] == "draw") return DrawBench.Run(args[1..]);
if (args.Length > 0 && args[0] == "sections") return SectionsBench.Run(args[1..]);
if (args.Length > 0 && args[0] == "crash-ring") return CrashRingBench.Run(args[1..]);
if (args.Length > 0 && args[0] == "world") return WorldScaleBench.Run(args[1..]);
if (args.Length > 0 && args[0] == "ghosts") return GhostsBench.Run(args[1..]);
if (args.Length > 0 && args[0] == "ghost-capacity") return GhostCapacityBench.Run(args[1..]);
if (args.Length > 0 && args[0] == "night-play") return NightPlayBench.Run(args[1..]);
if (args.Length > 0 && args[0] == "pointer") return PointerBench.Run(args[1..]);
if (args.Length > 0 && args[0] == "replay-hashes") return ReplayHashes.Run(args[1..]);
if (args.Length > 0 && args[0] == "save") return SaveBench.Run(args[1..]);
if (args.Length > 0 && args[0] == "headless") args = args[1..];
return HeadlessBench.Run(args);
