namespace Velquor.Modules.Ui;

/// <summary>The switch between the pointer and the whole UI. It is not counted: one enable undoes any number of disables.</summary>
public interface IEventSystemHandler
{
    /// <summary>For clicking a button from code.</summary>
    PointerEvent GetNewPointerEvent { get; }

    /// <param name="pointerId">A desktop has one pointer, so every number asks about it.</param>
    bool IsPointerOverSceneObject(int pointerId);

    void DisableInput();

    void EnableInput();
}

/// <inheritdoc />
public sealed class EventSystemHandler(InputRouter input) : IEventSystemHandler
{
    public PointerEvent GetNewPointerEvent => new(input.PointerPosition, input.PointerPosition, Vector2.Zero, null);

    public bool IsPointerOverSceneObject(int pointerId) => input.Reach(input.PointerPosition) is not null;

    public void DisableInput() => input.Enabled = false;

    public void EnableInput() => input.Enabled = true;
}
