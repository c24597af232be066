/*
 * Checks that SVG files which point outside themselves, or ask for too much work, are refused
 * before they are drawn. The tests write small files to temporary folders and ask either
 * SvgRasterizer.Picture, which gives null and leaves the reason in LastFailure, or
 * SvgSafety.Problem, which gives the reason itself, or null for a file it accepts. Two checks
 * guard the other side: references within one file must still draw, and the game's own sprites
 * must pass.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Pebbleton.Desktop.Render;
using SkiaSharp;

namespace Pebbleton.Desktop.Tests;

public class SvgSafetyTests
{
    /// <summary>
    /// Leaves the svg element open: each test adds a body and the closing tag. The xlink prefix is
    /// declared for the older form of href.
    /// </summary>
    const string Head = "<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" width=\"40\" height=\"40\">";

    static string Write(string dir, string name, string text)
    {
        var p = Path.Combine(dir, name);
        File.WriteAllText(p, text);
        return p;
    }

    /// <summary>A 40×40 red PNG outside the assets.</summary>
    static string RedPng(string dir)
    {
        // A real, readable picture, so a null result below comes from the refusal and not from a
        // missing file.
        using var bmp = new SKBitmap(40, 40);
        bmp.Erase(SKColors.Red);
        using var data = bmp.Encode(SKEncodedImageFormat.Png, 100);
        var p = Path.Combine(dir, "outside.png");
        File.WriteAllBytes(p, data.ToArray());
        return p;
    }

    [Fact]
    public void A_picture_that_points_at_a_local_file_or_the_network_loads_nothing()
    {
        var dir = ProgramRun.TempDir();
        var png = RedPng(dir);
        // Port 0 lets the system choose a free port, which is read back below for the address in
        // net.svg.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        try
        {
            var svgs = new[]
            {
                Write(dir, "file.svg", $"{Head}<image href=\"{png}\" width=\"40\" height=\"40\"/></svg>"),
                Write(dir, "uri.svg", $"{Head}<image xlink:href=\"file://{png}\" width=\"40\" height=\"40\"/></svg>"),
                Write(dir, "net.svg", $"{Head}<image href=\"http://127.0.0.1:{port}/x.png\" width=\"40\" height=\"40\"/></svg>"),
            };
            using var svg = new SvgRasterizer();
            foreach (var path in svgs)
            {
                // The reason is read straight after each call, while LastFailure still belongs to
                // this path.
                Assert.Null(svg.Picture(path));
                Assert.Contains("points outside the file", svg.LastFailure);
            }
            // Nothing accepts connections here, so an attempt by the rasterizer would still be
            // waiting in the listener's queue.
            Assert.False(listener.Pending(), "the picture tried to connect to the network");
        }
        finally { listener.Stop(); }
    }

    [Theory]
    [InlineData("<use href=\"other.svg#part\"/>", "points outside the file")]
    [InlineData("<rect width=\"9\" height=\"9\" style=\"fill: url('http://example.invalid/p.svg#g')\"/>", "uses url(http://example.invalid")]
    [InlineData("<rect width=\"9\" height=\"9\" fill=\"url(pattern.svg#p)\"/>", "uses url(pattern.svg")]
    [InlineData("<style>@import url(x.css);</style>", "imports another style sheet")]
    [InlineData("<style>@font-face { src: url(/usr/share/fonts/a.ttf) }</style>", "uses url(/usr/share")]
    public void Every_other_outside_reference_is_refused_too(string body, string problem)
    {
        var path = Write(ProgramRun.TempDir(), "x.svg", Head + body + "</svg>");
        Assert.Contains(problem, SvgSafety.Problem(path));
    }

    [Fact]
    public async Task A_dtd_a_style_sheet_link_and_an_oversized_file_are_refused_and_references_inside_the_file_are_kept()
    {
        var dir = ProgramRun.TempDir();
        // The entities nest: b is six times a, so &b; stands for 60 characters. More levels would
        // multiply that again, and the refusal names the DTD itself, not the size it expands to.
        var entity = Write(dir, "dtd.svg", "<?xml version=\"1.0\"?><!DOCTYPE svg [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;\">]>" + Head + "<text>&b;</text></svg>");
        Assert.Contains("DTD", SvgSafety.Problem(entity));
        var sheet = Write(dir, "sheet.svg", "<?xml-stylesheet href=\"x.css\"?>" + Head + "</svg>");
        Assert.Contains("style sheet", SvgSafety.Problem(sheet));
        // Each rect is 28 bytes, so 40,000 of them make 1,120,000 bytes, above the 1,048,576 of
        // 1024 KB.
        var big = Write(dir, "big.svg", Head + string.Concat(Enumerable.Repeat("<rect width=\"1\" height=\"1\"/>", 40_000)) + "</svg>");
        Assert.Contains("KB; at most 1024 KB are read", SvgSafety.Problem(big));
        // a pipe in place of a picture is never opened (opening it would wait for a writer)
        var pipe = Path.Combine(dir, "pipe.svg");
        // Waiting for mkfifo to exit makes sure the pipe exists before it is checked. The command
        // needs a Unix system.
        Process.Start("mkfifo", [pipe]).WaitForExit();
        // Runs on another thread, so a blocked open fails the test after 30 seconds instead of
        // stopping the whole run.
        var check = Task.Run(() => SvgSafety.Problem(pipe));
        Assert.True(await Task.WhenAny(check, Task.Delay(TimeSpan.FromSeconds(30))) == check, "reading a pipe hung");
        Assert.Contains("is a pipe", await check);
        // One group more than the limit, so the file is over it whether or not the root element is
        // counted.
        var many = Write(dir, "many.svg", Head + string.Concat(Enumerable.Repeat("<g/>", SvgSafety.MaxElements + 1)) + "</svg>");
        Assert.Contains($"more than {SvgSafety.MaxElements} elements", SvgSafety.Problem(many));
        // The opacity sits inside a style attribute here, so the count of layers has to look there
        // and not only at plain attributes.
        var layers = Write(dir, "layers.svg", Head + string.Concat(Enumerable.Repeat("<rect width=\"40\" height=\"40\" style=\"fill:red; opacity: 0.5\"/>", SvgSafety.MaxLayers + 1)) + "</svg>");
        Assert.Contains("draw through a layer", SvgSafety.Problem(layers));

        // gradients, uses and embedded data stay: they are the file itself
        var inside = Write(dir, "inside.svg", Head +
            "<defs><linearGradient id=\"g\"><stop offset=\"0\" stop-color=\"#f00\"/></linearGradient><rect id=\"r\" width=\"40\" height=\"40\"/></defs>" +
            "<use href=\"#r\" fill=\"url(#g)\"/><use xlink:href=\"#r\" style=\"fill: url( '#g' )\"/>" +
            "<image href=\"data:image/png;base64,iVBORw0KGgo=\" width=\"1\" height=\"1\"/></svg>");
        Assert.Null(SvgSafety.Problem(inside));
        using var svg = new SvgRasterizer();
        var pic = svg.Picture(inside);
        // A null result from Problem is not enough: the accepted file must also load and draw.
        Assert.NotNull(pic);
        var px = SvgRasterizer.Rasterize(pic!, 40, 40, premultiplied: false);
        // Row 20, column 20 is pixel 820, and at four bytes each its red byte is at 3280. The
        // shape gets its colour only from the gradient, so 255 shows that the inner references
        // were followed.
        Assert.Equal(255, px[(20 * 40 + 20) * 4]); // red from the gradient
    }

    [Fact]
    public void Every_sprite_of_the_game_passes()
    {
        var sprites = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "sprites"), "*.svg", SearchOption.AllDirectories);
        // Assert.All passes on an empty list, so a wrong folder would otherwise go unnoticed.
        Assert.NotEmpty(sprites);
        Assert.All(sprites, s => Assert.Null(SvgSafety.Problem(s)));
    }
}
