/*
 * Creates a uniquely named directory under the system temp path and deletes it with its contents
 * on Dispose; File only builds a path inside it and creates nothing.
 */
namespace BurgerBuddies.Engine.Tests.Services;

/// <summary>A fresh folder per test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = Directory.CreateTempSubdirectory("burger-buddies-test-").FullName;
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
