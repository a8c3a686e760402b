/*
 * Handles the mediation's banner: creating it remembers the position and posts the fill, and
 * showing it puts a strip on the stage once that fill has succeeded.
 */
namespace Velquor.Platform;

partial class LocalMediation
{
    private BannerPosition bannerPosition;
    private bool isBannerPaid;

    public void CreateBanner(string unitId, BannerPosition position)
    {
        Record(CallRecorder.Arguments(("unitId", unitId), ("position", position)));
        bannerPosition = position;
        clock.Post(() => Fill(AdElementType.Banner, unitId));
    }

    public void ShowBanner(string unitId)
    {
        Record(CallRecorder.Arguments(("unitId", unitId)));
        // The ad stays in the dictionary, unlike one that ShowAd takes out, so a hidden banner can
        // return without a new load.
        if (settings.FailToShow || !loaded.TryGetValue(unitId, out var ad))
            return;

        stage.ShowBanner(bannerPosition);

        // The placeholder never refreshes, so it is one impression however often it comes back.
        if (!isBannerPaid)
            clock.Post(() => AdRevenuePaid?.Invoke(unitId, ad));
        // Set at once, not in the posted call, so a second show before that call runs pays
        // nothing.
        isBannerPaid = true;
    }

    public void HideBanner(string unitId)
    {
        Record(CallRecorder.Arguments(("unitId", unitId)));
        stage.HideBanner();
    }
}
