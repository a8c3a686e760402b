namespace Velquor.Game.Screens;

/// <summary>Lets the player pick a topic, and opens a mail to support about it.</summary>
public sealed partial class ContactUsScreen(
    ILocalizationService localization, AdditionalAnalytics analytics, SupportEmailSender sender, ISettingsBackButtonHandler backStack)
    : UIScreen, IStackableUIScreen
{
    private static readonly string[] Topics =
        ["ContactUs.Topic.Feedback", "ContactUs.Topic.Bug", "ContactUs.Topic.Ads", "ContactUs.Topic.Others"];

    public void SendEmail()
    {
        analytics.SendSupportSendEvent();
        if (topics.SelectedElement is not { } topic)
            return;

        // Without a mail program the screen stays, and says where to write instead.
        if (sender.SendSupportEmail(topic.Text, analytics.SessionId ?? ""))
        {
            CustomHide();
            return;
        }

        address.Text = sender.Address;
        noMailProgram.Active = true;
    }

    public void CustomHide() => backStack.HideLastScreen();

    public void ExternalHide() => Hide();

    protected override void Awake()
    {
        // It is also opened from the alert about an unsupported version.
        SortingOrder = Layers.Alerts + 1;
        backStack.AddOpenedSettingsScreen(this);
    }

    // The topics come in once the screen stands, whether it was shown with a wait for its fade or without one.
    protected override void OnShow() => topics.Animate().Wait(FadeDuration).Call(() =>
    {
        foreach (var key in Topics)
            topics.AddElement(localization.GetTranslatedTextByKey(key));
    });
}
