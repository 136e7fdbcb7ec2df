using System.Net.Sockets;
using Wakeline.Desktop.Hosting;

namespace Wakeline.Tests.Desktop.Hosting;

public sealed class DisplayCheckTests : IDisposable
{
    readonly TempFolder _sockets = new();
    readonly Socket _server = new(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);

    // Display 7 has a server listening; display 9 only a socket file its server left behind.
    public DisplayCheckTests()
    {
        _server.Bind(new UnixDomainSocketEndPoint(_sockets.File("X7")));
        _server.Listen(1);
        File.WriteAllText(_sockets.File("X9"), "");
    }

    public void Dispose()
    {
        _server.Dispose();
        _sockets.Dispose();
    }

    [Theory]
    [InlineData(":7", true)]
    [InlineData(":7.0", true)]
    [InlineData("unix:7", true)]
    [InlineData(":8", false)]
    [InlineData(":9", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("seven", false)]
    [InlineData(":x", false)]
    [InlineData("otherhost:0", true)]
    [InlineData("localhost:10.0", true)]
    public void A_window_is_only_tried_where_an_x_server_can_answer(string? display, bool possible)
    {
        var problem = DisplayCheck.Problem(display, _sockets.Path);
        Assert.Equal(possible, problem is null);
    }
}
