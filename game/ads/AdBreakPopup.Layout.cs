namespace Velquor.Game.Ads;

partial class AdBreakPopup
{
    protected override Node Build() => Kit.Popup("AdBreak.Title",
        Kit.Row(Kit.Disc(Theme.Wash(Theme.Action), 260, Kit.Icon(Icon.Pause, 140, Theme.Action))),
        Kit.Note("AdBreak.Note"));
}
