using System.Net;
using System.Net.Sockets;
using System.Text;
using static Velquor.Game.Tests.Content.ContentRig;

namespace Velquor.Game.Tests.Content;

public sealed class LoopbackServerTests
{
    [Fact]
    public void Every_language_loads_from_a_real_server_and_a_cut_off_reply_leaves_the_built_in_level()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var rig = new ContentRig($"http://{listener.LocalEndpoint}/");
        foreach (var locale in Enum.GetNames<LocaleCode>())
        {
            rig.Include("cut", LevelFile("cut", $"built in {locale}"), locale: locale);
            rig.Serve("cut", LevelFile("cut", "server"), locale: locale);
            rig.Serve("whole", LevelFile("whole", $"server {locale}"), locale: locale);
            rig.Serve("IncludedBasicLevelMap", Map("whole", "cut"), locale: locale);
        }

        _ = Task.Run(() => ServeAsync(listener, rig.Served));
        foreach (var locale in Enum.GetValues<LocaleCode>())
        {
            rig.Reinit(locale);
            var authors = rig.Levels.BasicMapLevels!.Select(entry => rig.Await(rig.Levels.GetVelquorTaskAsync(entry.Id))?.Copyright);
            Assert.Equal([$"server {locale}", $"built in {locale}"], authors);
        }
    }

    private static async Task ServeAsync(TcpListener listener, Dictionary<string, byte[]> files)
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            var path = (await reader.ReadLineAsync())!.Split(' ')[1].Replace("/velquor/locale/", "");
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
                continue;

            var body = files[path];
            var promised = body.Length + (path.EndsWith("cut.json", StringComparison.Ordinal) ? 100 : 0);
            var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {promised}\r\nConnection: close\r\n\r\n");
            await client.GetStream().WriteAsync((byte[])[.. head, .. body]);
        }
    }
}
