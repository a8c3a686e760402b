namespace Velquor.Modules.Accounts;

/// <summary>Identifies this device to the backend. The identifier is the account's only credential: never log or show it.</summary>
public interface IDeviceIdentity
{
    string DeviceId { get; }
}
