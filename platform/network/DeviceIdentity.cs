using System.Security.Cryptography;

namespace Velquor.Platform;

/// <summary>A random identifier, kept outside the preferences so that it outlives a wipe of them as a phone's own would.</summary>
public sealed class DeviceIdentity(DataFolder data, ILogger<DeviceIdentity> logger) : IDeviceIdentity
{
    private const int Length = 32;

    public string DeviceId => field ??= LoadOrCreate(Path.Combine(data.LocalPath, "device-id"));

    private string LoadOrCreate(string path)
    {
        var created = RandomNumberGenerator.GetHexString(Length, lowercase: true);
        try
        {
            if (File.Exists(path) && BoundedFile.ReadAllText(path, Length) is { Length: Length } stored && stored.All(char.IsAsciiHexDigitLower))
                return stored;

            OwnerOnly.Touch(path);
            File.WriteAllText(path, created);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            logger.LogWarning(failure, "The device identifier cannot be kept in {Path}", path);
        }

        return created;
    }
}
