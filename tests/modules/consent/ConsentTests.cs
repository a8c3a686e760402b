/*
 * Drives the consent flow with the test class itself as the platform. The service's calls to
 * Update and to LoadAndShowConsentFormIfRequired only store their callbacks, so a test decides
 * when, and whether, the platform answers. Invoking answerUpdate lets the flow go on to the form,
 * and invoking dismissForm closes it. The stepped host clock makes the time limits exact.
 */
namespace Velquor.Modules.Tests;

public sealed class ConsentTests : IConsentPlatform
{
    private Action<FormError?>? answerUpdate;
    private Action<FormError?>? dismissForm;

    /// <summary>
    /// The first test expects the service to report this 17 as Unknown.
    /// </summary>
    ConsentFormStatus IConsentPlatform.ConsentStatus => (ConsentFormStatus)17;

    [Fact]
    public void Slow_information_is_given_up_on_and_its_late_answer_shows_no_form()
    {
        using var host = new HeadlessHost();
        var consent = Compose(host);
        var flow = consent.TryShow(false, default);

        // The flow is still open at 3.9 seconds and must end within the next 0.5, which puts the
        // limit on waiting for information between 3.9 and 4.4 seconds.
        host.Run(3.9);
        Assert.False(flow.IsCompleted);
        Assert.Equal(ConsentStatus.Canceled, host.Await(flow, timeoutSeconds: 0.5));

        answerUpdate!(null);
        // A null here proves that the late answer never led to a request for the form.
        Assert.Null(dismissForm);
        Assert.Equal(ConsentFormStatus.Unknown, consent.ConsentFormStatus);
    }

    [Fact]
    public void An_open_form_is_waited_for_without_limit_and_no_second_flow_starts()
    {
        using var host = new HeadlessHost();
        var consent = Compose(host);
        var flow = consent.TryShow(false, default);
        Assert.Equal(ConsentStatus.Pending, host.Await(consent.TryShow(false, default)));

        answerUpdate!(null);
        // A minute is far beyond the limit on the information step, so an open form is evidently
        // not under that limit.
        host.Run(60);
        Assert.False(flow.IsCompleted);

        dismissForm!(null);
        Assert.Equal(ConsentStatus.Success, host.Await(flow));
    }

    [Fact]
    public void A_platform_error_is_a_status_and_the_callers_cancellation_an_exception()
    {
        using var host = new HeadlessHost();
        var consent = Compose(host);
        var failing = consent.TryShow(false, default);
        answerUpdate!(new FormError("offline"));
        Assert.Equal(ConsentStatus.Error, host.Await(failing));

        using var cancellation = new CancellationTokenSource();
        var cancelled = consent.TryShow(false, cancellation.Token);
        cancellation.Cancel();
        // The status is read before the flow is awaited, because awaiting it throws.
        Assert.Equal(ConsentStatus.Canceled, consent.ConsentStatus);
        Assert.ThrowsAny<OperationCanceledException>(() => host.Await(cancelled));
    }

    bool IConsentPlatform.CanRequestAds() => false;

    void IConsentPlatform.Update(ConsentRequestParameters request, Action<FormError?> onUpdated) => answerUpdate = onUpdated;

    void IConsentPlatform.LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed) => dismissForm = onDismissed;

    void IConsentPlatform.Reset() => answerUpdate = null;

    private IConsentService Compose(HeadlessHost host) => host.Compose(builder =>
    {
        builder.RegisterModule<ConsentServiceInstaller>();
        builder.RegisterInstance<IConsentPlatform>(this);
    }).Resolve<IConsentService>();
}
