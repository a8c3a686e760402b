namespace Velquor.Platform;

/// <summary>Stands for the in-app store. It sells both hint packs, through a dialog, and charges nothing.</summary>
public sealed class LocalStore(CallRecorder calls, Scene scene, Context context, IPreferences preferences, Application application)
    : IStore
{
    private const string LanguageKey = "ApplicationLanguage";
    private const string Currency = "USD";
    private const string CurrencySymbol = "$";

    private static readonly (string Id, decimal Price)[] Catalogue =
    [
        ("hints_pack_small", 0.99m),
        ("hints_pack_big", 2.99m),
    ];

    public bool IsInitialized => true;

    /// <summary>A real store writes prices as the player's region does; this one writes them as the game's language does.</summary>
    public StoreProduct? FindProduct(string productId) => Array.FindIndex(Catalogue, product => product.Id == productId) is >= 0 and var index
        ? new StoreProduct(productId, PriceText(Catalogue[index].Price), Currency, Catalogue[index].Price)
        : null;

    public async Task<StoreOrder?> PurchaseAsync(string productId)
    {
        calls.Record("Store", nameof(PurchaseAsync), CallRecorder.Arguments(("productId", productId)));
        if (FindProduct(productId) is not { } product)
            return null;

        var dialog = scene.Root.Add(context.Create<LocalStoreDialog>(product).Stretch().OnLayer(Layers.System));
        var isConfirmed = await dialog.Answer;
        dialog.Destroy();
        return isConfirmed ? new StoreOrder(Guid.NewGuid().ToString("N"), [product]) : null;
    }

    private string PriceText(decimal price)
    {
        var culture = LanguageCulture();
        var format = (NumberFormatInfo)culture.NumberFormat.Clone();

        // The languages of Latin America and their neighbours read a bare "$" as their own peso or real: the dollar is
        // "US$" there, and "$ US" as French writes it after the figure.
        format.CurrencySymbol = culture.TwoLetterISOLanguageName switch
        {
            "es" or "pt" or "it" => "US" + CurrencySymbol,
            "fr" => CurrencySymbol + " US",
            _ => CurrencySymbol,
        };

        // The figure and its sign are one unit, never parted at the end of a line.
        return price.ToString("C", format).Replace(' ', '\u00a0');
    }

    // The language's main country, whose conventions are fixed: the machine's own settings have no say.
    private CultureInfo LanguageCulture()
    {
        try
        {
            var language = preferences.GetString(LanguageKey, application.SystemLanguage);
            return new CultureInfo(CultureInfo.CreateSpecificCulture(language).Name, useUserOverride: false);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.InvariantCulture;
        }
    }
}
