namespace Emberwild.Engine.Tests;

/// <summary>Tests that drive a runtime share the class-wide current runtime, so they run one at a time.</summary>
[CollectionDefinition("Runtime", DisableParallelization = true)]
public sealed class RuntimeCollection { }
