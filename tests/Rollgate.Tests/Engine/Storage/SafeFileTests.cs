/*
 * Lays out one folder with a plain file, a link, an oversized file, a folder, a pipe and a link to
 * an endless device, then checks how SafeFile answers for each. A read has three outcomes here:
 * read, missing, or refused with a problem text.
 */
using Rollgate.Engine.Storage;

namespace Rollgate.Tests.Engine.Storage;

public sealed class SafeFileTests : IDisposable
{
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    [OddFilesFact]
    public void Only_a_regular_file_within_the_bound_is_read_and_anything_else_says_why()
    {
        // The leading mark is written as the UTF-8 byte order mark, and Text must return the word
        // without it.
        File.WriteAllText(dir.File("file"), "\uFEFFhello");
        File.CreateSymbolicLink(dir.File("link"), dir.File("file"));
        // One byte over the 2048 bound used below, so it is refused there but read when the bound
        // is 2049: the bound itself is allowed.
        File.WriteAllBytes(dir.File("big"), new byte[2049]);
        Directory.CreateDirectory(dir.File("folder"));
        OddFiles.Pipe(dir.File("pipe"));
        OddFiles.EndlessZeros(dir.File("zeros"));

        foreach (var name in new[] { "file", "link" })
        {
            var read = SafeFile.ReadBytes(dir.File(name));
            Assert.True(read.IsRead, name);
            Assert.Equal("hello", read.Text());
        }
        Assert.True(SafeFile.ReadBytes(dir.File("missing")).IsMissing);
        Assert.Equal(2049, SafeFile.ReadBytes(dir.File("big"), maxBytes: 2049).Bytes!.Length);
        var cases = new (string Name, string Problem)[]
        {
            ("big", "it is larger than 2048 bytes"),
            ("folder", "it is a folder, not a file"),
            ("pipe", SafeFile.NotRegular),
            ("zeros", SafeFile.NotRegular),
        };
        foreach (var (name, problem) in cases)
        {
            // Opening a pipe nobody writes to can block and the zeros have no end, so a timeout
            // turns a hang into a failure.
            var read = OddFiles.Within(() => SafeFile.ReadBytes(dir.File(name), maxBytes: 2048));
            Assert.False(read.IsRead || read.IsMissing, name);
            Assert.Equal(problem, read.Problem);
        }
        Assert.Equal(PathKind.RegularFile, SafeFile.KindOf(dir.File("link")));
        // A link shares the identity of the file it leads to, while two separate files differ.
        Assert.Equal(SafeFile.Identity(dir.File("file")), SafeFile.Identity(dir.File("link")));
        Assert.NotEqual(SafeFile.Identity(dir.File("file")), SafeFile.Identity(dir.File("big")));
    }
}
