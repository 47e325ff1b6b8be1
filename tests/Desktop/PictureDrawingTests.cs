using System.Net;
using System.Net.Sockets;
using BeanToBite.Desktop;

namespace BeanToBite.Tests.Desktop;

/// <summary>The drawing holds a picture to what the check does, so that one changed since the start is refused as well.</summary>
public sealed class PictureDrawingTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [MemberData(nameof(HostilePictures.All), MemberType = typeof(HostilePictures))]
    public void TheDrawingRefusesWhatTheCheckNames(string svg, string fault) =>
        Assert.Equal(fault, Assert.Throws<ContentException>(() => SvgFile.Read(Sprite(svg))).Message);

    /// <summary>A picture that was whole at the check and then refers to an address is refused as it is painted, and nothing is asked for.</summary>
    [Fact]
    public async Task NoRequestLeavesForAPictureChangedSinceTheCheck()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        // Were a request made, it would be answered at once, so that the drawer goes on and the test can say so.
        var asked = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            await client.GetStream().WriteAsync("HTTP/1.1 404 Not Found\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"u8.ToArray());
        });
        var sprite = Sprite("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><rect width=\"10\" height=\"10\"/></svg>");
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        File.WriteAllText(sprite.Path, $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\"><image href=\"http://127.0.0.1:{port}/secret.png\" width=\"10\" height=\"10\"/></svg>");

        using var view = new OffscreenView(64, 64);
        var fault = Record.Exception(() => view.Draw([new(sprite, sprite.ViewBox, Matrix3x2.Identity, Colour.White)]));
        Assert.NotSame(asked, await Task.WhenAny(asked, Task.Delay(200)));
        Assert.StartsWith($"{HostilePictures.File}:1: the picture refers to something outside itself in its href", Assert.IsType<ContentException>(fault).Message);
    }

    /// <summary>
    /// The deepest ways of nesting within the limits, in uses and in patterns, which take the drawer's stack the furthest, and
    /// the fullest: each is drawn on a stack of 256 KB, far smaller than that of any thread that draws.
    /// </summary>
    [Fact]
    public void APictureAtTheLimitsIsDrawnOnASmallStack()
    {
        string[] pictures =
        [
            Svg("<rect id=\"u0\" width=\"1\" height=\"1\"/>" + string.Concat(Enumerable.Range(1, 48).Select(use => $"<use id=\"u{use}\" href=\"#u{use - 1}\"/>"))),
            Svg("<defs><pattern id=\"p0\" width=\"1\" height=\"1\"><rect width=\"1\" height=\"1\"/></pattern>"
                + string.Concat(Enumerable.Range(1, 23).Select(level => $"<pattern id=\"p{level}\" width=\"2\" height=\"2\" patternUnits=\"userSpaceOnUse\"><rect width=\"1\" height=\"1\" fill=\"url(#p{level - 1})\"/></pattern>"))
                + "</defs><rect width=\"10\" height=\"10\" fill=\"url(#p23)\"/>"),
            Svg("<defs><rect id=\"l0\" width=\"1\" height=\"1\"/>"
                + string.Concat(Enumerable.Range(1, 3).Select(level => $"<g id=\"l{level}\">" + string.Concat(Enumerable.Repeat($"<use href=\"#l{level - 1}\" x=\"0.1\"/>", 10)) + "</g>"))
                + "</defs><use href=\"#l3\"/>"),
        ];
        foreach (var svg in pictures)
        {
            var sprite = Sprite(svg);
            Exception? fault = null;
            var drawer = new Thread(() => fault = Record.Exception(() => WindowIcon.Of(sprite).Dispose()), maxStackSize: 256 * 1024);
            drawer.Start();
            drawer.Join();
            Assert.Null(fault);
        }
    }

    static string Svg(string body) => $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 10 10\">{body}</svg>";

    Sprite Sprite(string svg)
    {
        var path = Path.Combine(folder.FullName, "hostile.svg");
        File.WriteAllText(path, svg);
        return new("hostile", path, new(Vector2.Zero, new(10)));
    }
}
