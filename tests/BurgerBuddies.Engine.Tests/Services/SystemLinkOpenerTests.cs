/*
 * Checks how SystemLinkOpener launches the platform's opener without starting a real process. The
 * opener receives a start delegate and an OSPlatform; Start here records the ProcessStartInfo and
 * reports success, while other tests pass delegates that fail. A failed or refused Open must
 * return false and leave exactly one warning in the log.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using BurgerBuddies.Engine.Services;

namespace BurgerBuddies.Engine.Tests.Services;

public sealed class SystemLinkOpenerTests
{
    /// <summary>
    /// The characters &amp;, $( ) and ; mean something to a shell, so the address arrives whole
    /// only if it travels as a single argument.
    /// </summary>
    private const string Address = "https://example.com/app?id=1&ref=$(whoami);x";

    private readonly RecordingLog log = new();
    private readonly List<ProcessStartInfo> started = [];

    private bool Start(ProcessStartInfo info)
    {
        started.Add(info);
        return true;
    }

    [Theory]
    [InlineData("Linux", "xdg-open")]
    [InlineData("OSX", "open")]
    [InlineData("Windows", "rundll32", "url.dll,FileProtocolHandler")]
    public void Hands_the_address_to_the_os_opener_as_one_argument_without_a_shell(string os, string program, params string[] leading)
    {
        var opener = new SystemLinkOpener(log, Start, OSPlatform.Create(os));

        Assert.True(opener.Open(Address));

        ProcessStartInfo info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal(program, info.FileName);
        // leading holds the arguments that come before the address: one on Windows, none on Linux
        // and OSX.
        Assert.Equal([.. leading, new Uri(Address).AbsoluteUri], info.ArgumentList);
        Assert.Empty(info.Arguments);
    }

    [Fact]
    public void A_refused_address_starts_nothing_and_is_logged()
    {
        var opener = new SystemLinkOpener(log, Start, OSPlatform.Linux);

        // The line break would let the address add a forged line to the log, so the warning must
        // not contain it.
        Assert.False(opener.Open("file:///etc/passwd\n[info] forged"));

        Assert.Empty(started);
        LogLine warning = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Warn, warning.Level);
        Assert.DoesNotContain('\n', warning.Text);
    }

    /// <summary>
    /// The two ways a start can fail: an exception, as when the program is missing, and a plain
    /// false.
    /// </summary>
    public static TheoryData<Func<ProcessStartInfo, bool>> BrokenStarters() => new()
    {
        _ => throw new Win32Exception(2, "No such file or directory"),
        _ => false,
    };

    [Theory]
    [MemberData(nameof(BrokenStarters))]
    public void An_opener_that_fails_to_start_is_logged_not_thrown(Func<ProcessStartInfo, bool> start)
    {
        var opener = new SystemLinkOpener(log, start, OSPlatform.Linux);

        Assert.False(opener.Open(Address));
        Assert.Equal(LogLevel.Warn, Assert.Single(log.Lines).Level);
    }
}
