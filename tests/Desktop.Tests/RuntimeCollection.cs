namespace Emberwild.Desktop.Tests;

/// <summary>Tests that drive a runtime share the current runtime and the class-wide registries (the sound clips among them), so they run one at a time.</summary>
[CollectionDefinition("Runtime", DisableParallelization = true)]
public sealed class RuntimeCollection { }
