namespace Velquor.Modules.Common;

/// <summary>What a phone offers to send the app to the background. A desktop binds none.</summary>
public interface IAppTask
{
    void MoveTaskToBack();
}

/// <summary>Sends the app to the background where the device can, and does nothing elsewhere.</summary>
public sealed class AppMinimizer(IAppTask? task = null)
{
    public void Minimize() => task?.MoveTaskToBack();
}
