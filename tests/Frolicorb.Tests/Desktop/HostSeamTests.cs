/*
 * Tests small decisions the host makes around the window: whether a display can be opened, how
 * many threads the software rasteriser is asked to use, and which painter draws a sprite. Most
 * take their surroundings as arguments, so no real display is needed; only the socket test touches
 * the system.
 */
using System.Net.Sockets;
using Frolicorb.Desktop.Hosting;
using Frolicorb.Desktop.Native;
using Frolicorb.Desktop.Rendering;
using Frolicorb.Platform.Rendering;

namespace Frolicorb.Tests.Desktop;

public class HostSeamTests
{
    [Theory]
    [InlineData(":0", null, true, null)]
    [InlineData(":0", "wayland-0", true, null)]
    [InlineData(":55", null, false, "Frolicorb could not open its window on display :55")]
    [InlineData(null, "wayland-0", true, DisplayCheck.WaylandOnlyMessage)]
    [InlineData("", "", true, DisplayCheck.NoDisplayMessage)]
    [InlineData(null, null, true, DisplayCheck.NoDisplayMessage)]
    public void Says_in_one_sentence_when_there_is_no_display_to_open(string? display, string? wayland, bool reachable, string? expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };
        // The environment and the reachability answer are passed in as functions, so the machine's
        // own variables have no effect.
        string? problem = DisplayCheck.Problem(name => environment.GetValueOrDefault(name), _ => reachable);
        if (expected is null) Assert.Null(problem);
        else Assert.StartsWith(expected, problem);
    }

    [Theory]
    [InlineData(":0", 0)]
    [InlineData(":117.0", 117)]
    [InlineData("unix:3", 3)]
    [InlineData("otherhost:0", null)]
    [InlineData(":", null)]
    [InlineData(":x1", null)]
    public void A_local_display_is_known_by_its_number(string name, int? number) =>
        Assert.Equal(number, X11Display.LocalDisplayNumber(name));

    [Fact]
    public void A_local_display_whose_socket_answers_can_be_opened_and_one_without_a_server_cannot()
    {
        if (!OperatingSystem.IsLinux()) return;
        // Taken from the process id, from 40000 to 59999, to keep clear of real displays and of
        // test runs going on at the same time.
        int number = 40000 + Environment.ProcessId % 20000;
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // The leading zero character puts the name in Linux's abstract socket namespace, so no
        // file is made or left behind.
        server.Bind(new UnixDomainSocketEndPoint("\0/tmp/.X11-unix/X" + number));
        server.Listen(1);
        Assert.True(X11Display.CanOpen(":" + number));
        Assert.False(X11Display.CanOpen(":" + (number + 1)));
    }

    /// <summary>
    /// The answer is the processor count up to 4: 15 gives 4 and 2 gives 2. Null means nothing is
    /// asked for.
    /// </summary>
    [Theory]
    [InlineData(15, null, 4)]
    [InlineData(2, null, 2)]
    [InlineData(1, null, 1)]
    [InlineData(15, "12", null)]  // the player's own choice stands
    public void The_software_rasteriser_draws_on_a_few_threads_unless_the_player_chose(int processors, string? chosen, int? asked) =>
        Assert.Equal(asked, RasteriserThreads.ToAskFor(processors, chosen));

    [Fact]
    public void The_first_painter_that_can_paint_a_name_paints_it()
    {
        // Two painters know "a"; the mark in the first byte tells which one painted, so 1 proves
        // that the order decides.
        var composite = new CompositeSpritePainter(new NamedPainter("a", 1), new NamedPainter("a", 2), new NamedPainter("b", 3));
        Sprite a = Sprite.Centered("a", 1, 1), b = Sprite.Centered("b", 1, 1);
        Assert.Equal(1, composite.Paint(a, 1f).Rgba[0]);
        Assert.Equal(3, composite.Paint(b, 1f).Rgba[0]);
        Assert.False(composite.CanPaint("c"));
        Assert.Throws<InvalidOperationException>(() => composite.Paint(Sprite.Centered("c", 1, 1), 1f));
    }

    private sealed class NamedPainter(string name, byte mark) : ISpritePainter
    {
        public bool CanPaint(string spriteName) => spriteName == name;
        public PaintedImage Paint(Sprite sprite, float scale) => new(1, 1, new byte[] { mark, 0, 0, 255 });
    }
}
