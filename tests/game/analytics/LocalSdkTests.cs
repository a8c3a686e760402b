namespace Velquor.Game.Tests;

[Trait("Speed", "Fast")]
public sealed class LocalSdkTests
{
    [Fact]
    public void Consent_is_not_required_by_default()
    {
        using var rig = new AnalyticsRig();
        var consent = rig.Get<IConsentService>();

        // Nothing is tapped, so finishing within a second shows that no form was waited for.
        Assert.Equal(ConsentStatus.Success, rig.Host.Await(consent.TryShow(false, default), timeoutSeconds: 1));
        Assert.Equal((ConsentFormStatus.NotRequired, true), (consent.ConsentFormStatus, consent.IsAdsAllowed));
    }

    [Theory]
    [InlineData("Accept", true)]
    [InlineData("Decline", false)]
    public void When_set_to_ask_the_form_shows_once(string button, bool isAllowed)
    {
        using var rig = new AnalyticsRig(settings: """{"localConsent":{"ask":true}}""");
        var consent = rig.Get<IConsentService>();
        var flow = consent.TryShow(false, default);
        rig.Host.Run(10);
        // After ten seconds without an answer the flow is still open; only a tap may end it.
        Assert.False(flow.IsCompleted);

        rig.Host.Tap(rig.Host.Scene.Root.FindAll<Button>().Single(each => each.Name == button));
        rig.Host.Await(flow, timeoutSeconds: 1);

        Assert.Equal((ConsentFormStatus.Obtained, isAllowed), (consent.ConsentFormStatus, consent.IsAdsAllowed));
        // Success means that the flow is over, not that the player agreed: it is returned after
        // "Decline" too, and IsAdsAllowed holds the answer. The second call ends without a tap.
        Assert.Equal(ConsentStatus.Success, rig.Host.Await(consent.TryShow(false, default), timeoutSeconds: 1));
    }

    [Fact]
    public void The_record_of_calls_stays_small_and_keeps_whole_recent_lines()
    {
        using var rig = new AnalyticsRig();
        var recorder = rig.Get<CallRecorder>();

        // The filler alone comes to 3,000,000 characters, which forces the recorder to cut its
        // file.
        for (var number = 1; number <= 300; number++)
            recorder.Record("Test", "Call", CallRecorder.Arguments(("number", number), ("filler", new string('x', 10_000))));
        recorder.Flush();

        // The lower limit guards against a cut that throws nearly everything away, and the last
        // call read back must be the newest.
        Assert.InRange(new FileInfo(recorder.FilePath).Length, CallRecorder.MaxBytes / 4, CallRecorder.MaxBytes);
        Assert.Equal(300, (int?)rig.Calls("Test", "Call")[^1]["number"]);
    }

    [Fact]
    public void Calls_are_written_in_order_and_one_that_cannot_be_written_is_skipped()
    {
        using var rig = new AnalyticsRig();
        var recorder = rig.Get<CallRecorder>();

        recorder.Record("Test", "Call", CallRecorder.Arguments(("number", 1)));
        // A delegate cannot be written as JSON, so this call fails in the middle of good ones.
        recorder.Record("Test", "Call", CallRecorder.Arguments(("number", 2), ("callback", (Action)(() => { }))));
        for (var number = 3; number <= 50; number++)
            recorder.Record("Test", "Call", CallRecorder.Arguments(("number", number)));

        // Range(3, 48) runs from 3 to 50, so number 2 alone is missing, and its failure is logged
        // once.
        Assert.Equal([1, .. Enumerable.Range(3, 48)], rig.Calls("Test", "Call").Select(call => (int)call["number"]!));
        Assert.Single(rig.Host.Log.Lines, line => line.Message.Contains("Calls cannot be recorded", StringComparison.Ordinal));
    }
}
