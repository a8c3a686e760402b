namespace Velquor.Modules.Ui;

/// <summary>A screen that is shown with data. It takes the data in <see cref="ShowAsync"/> and then runs the base.</summary>
public abstract class UiScreenPayloaded<TPayload> : UIScreen
{
    public virtual void Show(TPayload payload, bool animate = true) => Show(animate);

    public virtual Task ShowAsync(TPayload payload, bool animate = true) => ShowAsync(animate);
}
