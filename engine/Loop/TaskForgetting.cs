namespace Velquor.Engine;

/// <summary>The only way to start a task without awaiting it.</summary>
public static class TaskForgetting
{
    /// <summary>Lets the task run on. Its failure is reported to the frame loop; its cancellation is not a failure.</summary>
    public static void Forget(this Task task)
    {
        if (!task.IsCompletedSuccessfully)
            _ = Watch(task, FrameLoop.Current);
    }

    private static async Task Watch(Task task, FrameLoop loop)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception failure)
        {
            loop.Report(failure);
        }
    }
}
