/*
 * Checks that store prices follow the game's language setting and not the culture of the machine.
 * The constructor composes the platform module on a headless host and resolves the store from it;
 * xUnit creates a new instance for each case, so no preference carries over.
 */
namespace Velquor.Tests.Platform;

public sealed class LocalStoreTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly IStore store;

    public LocalStoreTests() => store = host.Compose(builder => builder.RegisterModule(new PlatformModule())).Resolve<IStore>();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("EN", "$0.99", "$2.99")]
    [InlineData("DE", "0,99\u00a0$", "2,99\u00a0$")]
    [InlineData("ES", "0,99\u00a0US$", "2,99\u00a0US$")]
    [InlineData("FR", "0,99\u00a0$\u00a0US", "2,99\u00a0$\u00a0US")]
    [InlineData("PT", "US$\u00a00,99", "US$\u00a02,99")]
    [InlineData("IT", "0,99\u00a0US$", "2,99\u00a0US$")]
    [InlineData("RU", "0,99\u00a0$", "2,99\u00a0$")]
    public void Prices_are_written_as_the_games_language_writes_them_whatever_the_machine(string language, string small, string big)
    {
        var machine = CultureInfo.CurrentCulture;
        // The machine's culture is made to disagree with the game's language, so a price formatted
        // with the current culture would fail: for EN, ru-RU would write a decimal comma. The
        // finally block restores it even when an assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(language == "EN" ? "ru-RU" : "en-US");
        try
        {
            host.Preferences.SetString("ApplicationLanguage", language);

            Assert.Equal(small, store.FindProduct("hints_pack_small")?.LocalizedPriceString);
            Assert.Equal(big, store.FindProduct("hints_pack_big")?.LocalizedPriceString);
            // The language changes only the text; the amount and the currency code stay the same
            // in every case.
            Assert.Equal((0.99m, "USD"), (store.FindProduct("hints_pack_small")!.LocalizedPrice, store.FindProduct("hints_pack_small")!.IsoCurrencyCode));
        }
        finally
        {
            CultureInfo.CurrentCulture = machine;
        }
    }
}
