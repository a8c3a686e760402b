namespace Velquor.Platform;

/// <summary>Puts the mediation's placeholders on the screen, above everything of the game.</summary>
public sealed class AdvertStage(Scene scene, Context context)
{
    /// <summary>Less than the room that a level leaves under its keyboard.</summary>
    public const float BannerHeight = 150;

    private AdvertCard? card;
    private Node? banner;

    public bool IsCardShowing => card is { IsDestroyed: false };

    /// <param name="closed">Hears whether the countdown had run out.</param>
    /// <summary>A full-screen advert, which covers the banner as a real one would, until it closes.</summary>
    public void ShowCard(bool isRewarded, Action<bool> closed)
    {
        SetBannerShown(false);
        card = context.Create<AdvertCard>(isRewarded, (Action<bool>)(finished =>
        {
            SetBannerShown(true);
            closed(finished);
        }));
        scene.Root.Add(card.Stretch().OnLayer(Layers.System + 1));
    }

    public void ShowBanner(BannerPosition position)
    {
        HideBanner();
        var strip = BannerStrip().OnLayer(Layers.System).With(strip => strip.Active = !IsCardShowing);
        banner = scene.Root.Add(position == BannerPosition.Top ? strip.DockTop(BannerHeight) : strip.DockBottom(BannerHeight));
    }

    public void HideBanner()
    {
        banner?.Destroy();
        banner = null;
    }

    private void SetBannerShown(bool shown)
    {
        if (banner is { IsDestroyed: false })
            banner.Active = shown;
    }

    /// <summary>For developers only, so not translated.</summary>
    public void ShowDebugger(IEnumerable<AdInfo> loadedAds)
    {
        var popup = Kit.Popup(null, [
            Kit.Heading().Saying("Loaded adverts"),
            .. loadedAds.Select(ad => Kit.Body().Saying(FormattableString.Invariant($"{ad.AdUnitIdentifier}: ${ad.Revenue}")))]);
        scene.Root.Add(popup.Closable(popup.Destroy).Stretch().OnLayer(Layers.Developer));
        scene.Input.CatchBack(popup, () =>
        {
            popup.Destroy();
            return true;
        });
    }

    // It stops no click: there is nothing behind a placeholder to open, and whatever it covers stays in reach.
    private static Row BannerStrip() => Kit.Row(
            Kit.Disc(Theme.Wash(Theme.Daily), 96, Kit.Icon(Icon.Video, 52, Theme.Daily)),
            Kit.Column(Kit.Body("Advert.Title").Bold().Left(), Kit.Small("Advert.Banner").Left()).Gap(0).Grow(),
            Kit.Divider().DockTop(3).Bleeding())
        .Padded(Theme.Margin, 0).Filled(Theme.Card).Bleeding().Named("BannerStrip");
}
