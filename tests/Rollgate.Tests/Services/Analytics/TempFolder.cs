/*
 * Makes a fresh temporary folder for one test and deletes it with everything inside.
 */
namespace Rollgate.Tests.Services.Analytics;

internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("services").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
