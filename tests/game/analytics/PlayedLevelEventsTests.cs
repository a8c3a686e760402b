/*
 * Plays a level in the whole game and checks which analytics events the local backend accepts for
 * it. A handler placed before that backend reads the uploads and shares two fields with the test:
 * a switch that makes uploads fail, and the list of accepted events. With the switch on until
 * after a restart, the events have to survive on disk and still arrive once and in order.
 */
using System.Text.Json.Nodes;

namespace Velquor.Game.Tests;

public sealed class PlayedLevelEventsTests
{
    /// <summary>
    /// The order of the keys matters, since the test compares sequences. The space at the end of
    /// each piece keeps the last key of one line apart from the first of the next.
    /// </summary>
    private const string StartKeys =
        "locale_name map_version library_version placement level_order level_id random_level hard_level font_size dailyGoalsBalance "
        + "level_type level_mode winstreak time_to_end is_open_letters tap_zone_coefficient is_regen is_locks difficulty copy_amount "
        + "hint_amount lives_amount stage_total stage_current session_id";

    private const string FinishKeys =
        "locale_name map_version library_version level_order level_id random_level hint_use sec_count symbol_enter mistakes_done "
        + "erase_use wordsCount wordsError hard_level checks_use font_size lettersMistakes revives placement difficulty_percentage_show "
        + "level_type ingame_inter level_mode moves_used copy_use winstreak time_to_end is_open_letters open_letters_count letters_opened "
        + "is_regen is_locks lock1_count lock2_count letters_locked difficulty copy_amount hint_amount result lives_amount stage_total "
        + "stage_current session_id";

    /// <summary>
    /// Belongs to the test and not to the game, so it keeps its contents when the game is closed
    /// and opened again.
    /// </summary>
    private readonly List<(string Name, JsonObject Values)> received = [];
    private bool refusesUploads;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_events_of_a_played_level_reach_the_server_once_and_in_order(bool isDownUntilRestart)
    {
        refusesUploads = isDownUntilRestart;
        using var game = Driver.StartInLevel(3, new() { Overrides = ListenToUploads });
        var levelId = $"{game.CurrentLevel!.ParentCategory.Name}/{game.CurrentLevel.Id}";

        // Pausing, continuing and winning produce the exit, continue and finish events that follow
        // the start event.
        game.Tap("Pause").Tap("Button.Continue").WinLevel().Wait(5);
        if (isDownUntilRestart)
        {
            // Uploads are refused until the game is open again, so whatever arrives was kept
            // across the restart.
            game.CloseAndReopen();
            refusesUploads = false;
            game.Wait(10);
        }

        // Other levels and other kinds of event are left out, as are events from minimizing the
        // app, which are no step of this play.
        var events = received
            .Where(sent => sent.Name.EndsWith("_level", StringComparison.Ordinal) && (string?)sent.Values["level_id"] == levelId)
            .Where(sent => (string?)sent.Values["placement"] != "app_minimize")
            .ToList();
        Assert.Equal(["g_start_level", "g_exit_level", "g_continue_level", "g_finish_level"], events.Select(sent => sent.Name));
        Assert.Equal(StartKeys.Split(' '), events[0].Values.Select(pair => pair.Key));
        Assert.Equal(FinishKeys.Split(' '), events[3].Values.Select(pair => pair.Key));
        Assert.Equal(["main", "pause_menu", "pause_menu", "main"], events.Select(sent => (string?)sent.Values["placement"]));
        Assert.All(events, sent => Assert.Equal("3", (string?)sent.Values["level_order"]));
        Assert.Equal("win", (string?)events[3].Values["result"]);
    }

    /// <summary>
    /// Registers the noting handler as the game's HTTP handler, with the usual one behind it, so
    /// requests are still answered by the local backend.
    /// </summary>
    private void ListenToUploads(ContainerBuilder builder) => builder
        .Register(context => new Uploads(this) { InnerHandler = new OutsideWorldHandler(context.Resolve<Lazy<LocalBackend>>()) })
        .As<HttpMessageHandler>().SingleInstance();

    /// <summary>Stands before the local backend, and notes the events that it accepts.</summary>
    private sealed class Uploads(PlayedLevelEventsTests test) : DelegatingHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            if (!request.RequestUri!.AbsolutePath.EndsWith("/api/event/log", StringComparison.Ordinal))
                return base.SendAsync(request, cancellationToken);
            // Fails the way a lost connection does, with a faulted task and no reply, so the game
            // cannot take it for an answer from the server.
            if (test.refusesUploads)
                return Task.FromException<HttpResponseMessage>(new HttpRequestException("Connection reset"));

            // The body is copied before the request is passed on, so reading it does not depend on
            // what the inner handler does with the content.
            using var body = new MemoryStream();
            request.Content!.CopyTo(body, null, cancellationToken);
            var reply = Send(request, cancellationToken);
            // Events of a refused request are not noted; otherwise a later retry would look like a
            // duplicate.
            if (reply.IsSuccessStatusCode)
                test.received.AddRange(JsonNode.Parse(body.ToArray())!["request_data"]!["events"]!.AsArray().Select(Read));
            return Task.FromResult(reply);
        }

        /// <summary>
        /// The event's values are JSON inside a JSON string, so they have to be parsed a second
        /// time.
        /// </summary>
        private static (string, JsonObject) Read(JsonNode? sent) =>
            ((string)sent!["event_name"]!, JsonNode.Parse(sent["event_value"]!.ToString())!.AsObject());
    }
}
