namespace Velquor.Game.Screens;

partial class ContactUsScreen
{
    private readonly SnapScrollRect topics = new();
    private Node noMailProgram = null!;
    private Label address = null!;

    /// <summary>The address has a line of its own, in ink, so that it stands out from the sentence and wraps by itself.</summary>
    protected override Node Build() => Kit.Popup("ContactUs.Title",
        Kit.Note("ContactUs.Question"),
        new Overlay(topics).Filled(Theme.Paper, Theme.CardRadius).Padded(16),
        noMailProgram = Kit.Column(Kit.Note("ContactUs.NoMailProgram"), address = Kit.Body().Bold())
            .Gap(8).Hidden(),
        Kit.PrimaryButton("ContactUs.Send", leading: Kit.Icon(Icon.Mail, 56, Theme.Card)).Does(SendEmail)).Closable(CustomHide);
}
