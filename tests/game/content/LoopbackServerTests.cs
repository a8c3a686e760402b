using static Velquor.Game.Tests.Content.ContentRig;

namespace Velquor.Game.Tests.Content;

[Trait("Speed", "Fast")]
public sealed class LoopbackServerTests
{
    [Fact]
    public void Every_language_loads_from_a_real_server_and_a_cut_off_reply_leaves_the_built_in_level()
    {
        // The rig needs the server's address and the real answers need the rig, so connections are
        // reset until Answer is assigned.
        using var server = new LoopbackServer(_ => ServerReply.Reset);
        using var rig = new ContentRig(server.Url + "/");
        foreach (var locale in Enum.GetNames<LocaleCode>())
        {
            rig.Include("cut", LevelFile("cut", $"built in {locale}", locale), locale: locale);
            rig.Serve("cut", LevelFile("cut", "server", locale), locale: locale);
            rig.Serve("whole", LevelFile("whole", $"server {locale}", locale), locale: locale);
            rig.Serve("IncludedBasicLevelMap", Map("whole", "cut"), locale: locale);
        }

        server.Answer = request =>
        {
            var path = request.Target.Replace("/velquor/locale/", "");
            return rig.Served.TryGetValue(path, out var body)
                ? new ServerReply(200, body) { Missing = path.EndsWith("cut.json", StringComparison.Ordinal) ? 100 : 0 }
                : new ServerReply(404);
        };
        foreach (var locale in Enum.GetValues<LocaleCode>())
        {
            rig.Reinit(locale);
            // This query is lazy: the levels load while Assert.Equal walks it, so the check on
            // requests must come afterwards.
            var authors = rig.Levels.BasicMapLevels!.Select(entry => rig.Await(rig.Levels.GetVelquorTaskAsync(entry.Id))?.Copyright);
            Assert.Equal([$"server {locale}", $"built in {locale}"], authors);
            Assert.Contains(server.Requests, request => request.Is($"/{locale}/cut.json"));
        }
    }
}
