/*
 * Builds the popup's content: a title, an emblem row and a note.
 */
namespace Velquor.Game.Ads;

partial class AdBreakPopup
{
    protected override Node Build() => Kit.Popup("AdBreak.Title",
        Kit.Row(Kit.Emblem("items/coffee", Theme.Gold)),
        Kit.Note("AdBreak.Note")).GoesAwayByItself();
}
