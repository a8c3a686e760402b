/*
 * Lays out the announcement popup; the picture is chosen by today's month at build, so March gives
 * months/03, while the banner is filled on showing.
 */
namespace Velquor.Game.Daily;

partial class DcStartEventPopUp
{
    private MonthProgressCard banner = null!;
    private Button playButton = null!;

    protected override Node Build() => Kit.Popup("dc_start_title",
        new Image(Picture.Named($"months/{dates.Today.Month:00}")) { Covers = true, Radius = Theme.CardRadius }.Sized(height: 340),
        Kit.Note("dc_start_body"),
        banner = new MonthProgressCard(lip: 0),
        playButton = Kit.PrimaryButton("Button.Play"));
}
