namespace Velquor.Game.App;

/// <summary>Refreshes the account and then loads the player's progress, whether or not the refresh worked.</summary>
public sealed class BackendInitCommand(IBackendServiceStarter starter, IUserBackendService backend) : InitCommand
{
    protected override async Task ExecuteInternal()
    {
        await backend.TryGetUserInfo();
        await starter.GetProgress();
    }
}
