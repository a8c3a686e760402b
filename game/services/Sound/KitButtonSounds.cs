namespace Velquor.Game.Services;

/// <summary>Gives each of the kit's buttons its click when it is first pressed, so that no layout has to ask for one.</summary>
public sealed class KitButtonSounds(InputRouter input, Context context) : IInitializable, IDisposable
{
    public void Initialize() => input.Pressed += OnPressed;

    public void Dispose() => input.Pressed -= OnPressed;

    // A button without a cooldown is a key of the keyboard, which has a sound of its own.
    private void OnPressed(Vector2 position)
    {
        if (input.Reach(position)?.FindInParents<Button>() is KitButton { Cooldown: > 0 } button && button.Get<ButtonSfx>() is null)
            button.Attach(context.Create<ButtonSfx>());
    }
}
