using System.Security.Cryptography;
using System.Text;

namespace Velquor.Modules.Common;

/// <summary>The salted MD5 digest that the backend's signatures are made of. The default key comes from the caller's settings.</summary>
public sealed class CustomMD5Encryptor(string defaultKey)
{
    /// <summary>The digest of the key followed by the data, as 32 upper-case hexadecimal digits.</summary>
    public static string GetMD5Hash(string data, string secretKey) =>
        Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(secretKey + data)));

    public string GetMD5Hash(string data) => GetMD5Hash(data, defaultKey);
}
