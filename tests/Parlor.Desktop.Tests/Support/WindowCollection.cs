namespace Parlor.Desktop.Tests.Support;

/// <summary>Window runs go one at a time: virtual screens started side by side can pick the same number.</summary>
[CollectionDefinition("window", DisableParallelization = true)]
public sealed class WindowCollection { }
