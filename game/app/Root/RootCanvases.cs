/*
 * Builds the main canvas first, since the covers and notices are placed in its containers. The
 * canvas and covers come from templates, and each is attached to the instance container of its
 * type, where the cover hooks find the covers.
 */
namespace Velquor.Game.App;

/// <summary>Puts the main canvas and the two covers on the scene, and publishes them for as long as the application runs.</summary>
public sealed class RootCanvases(IAssetProvider assets, Context context, Scene scene) : IDisposable
{
    public const string MainCanvasAssetKey = "MainCanvas";
    public const string LoadingCanvasAssetKey = "LoadingCanvas";
    public const string FadeScreenAssetKey = "FadeScreen";

    private MainCanvas? canvas;

    public async Task Load()
    {
        canvas = await Place<MainCanvas>(MainCanvasAssetKey, scene.Root);
        await Place<LoadingScreen>(LoadingCanvasAssetKey, canvas.LoadingContainer);
        await Place<FadeScreen>(FadeScreenAssetKey, canvas.FadeScreenContainer);
        canvas.NoticeContainer.Add(context.Create<SavingFailsNotice>().DockTop(inset: SavingFailsNotice.BelowTheHead));
        canvas.NoticeContainer.Add(context.Create<DamagedSaveNotice>().DockTop(inset: SavingFailsNotice.BelowTheHead));
    }

    public void Dispose()
    {
        // Null if loading never ran, or failed before the canvas was placed.
        canvas?.Destroy();
        assets.Dispose();
    }

    private async Task<T> Place<T>(string key, Node parent) where T : Node
    {
        var template = await assets.LoadAsset<Template>(key);
        var view = (T)template!.Instantiate(context, parent).Stretch();
        // The view owns its attachment, so the published instance is withdrawn when the view is
        // destroyed.
        view.Own(context.Resolve<IInstanceContainer<T>>().Attach(view));
        return view;
    }
}
