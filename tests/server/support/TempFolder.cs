namespace Tessaroo.Server.Tests;

/// <summary>An empty folder that is gone after the test.</summary>
sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("tessaroo-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
