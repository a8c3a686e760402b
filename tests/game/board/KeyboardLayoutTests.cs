/*
 * Asks KeyboardSettings for the English keyboard, with and without validation, and checks that the
 * last row of the static Russian layout follows that latest choice.
 */
using Velquor.Tests.App;

namespace Velquor.Game.Tests.Board;

[Collection(ProcessWide.Name)]
[Trait("Speed", "Fast")]
public sealed class KeyboardLayoutTests
{
    [Theory]
    [InlineData(true, "(ЯЧСМИТЬБЮ)")]
    [InlineData(false, "<ЯЧСМИТЬБЮ~")]
    public void A_language_s_own_layout_ends_its_last_row_as_the_latest_choice_by_language_did(bool validates, string row)
    {
        KeyboardSettings.GetKeyboardByLocale(LocaleCode.EN, validates);

        Assert.Equal(row, KeyboardSettings.RU.Lines[2].Symbols);
    }
}
