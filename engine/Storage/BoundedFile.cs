using System.Text;

namespace Velquor.Engine;

/// <summary>
/// Reads what was stored with a cap on its size: a stored file beyond its cap is damaged, and reading it whole could take
/// the machine's memory.
/// </summary>
public static class BoundedFile
{
    /// <exception cref="IOException">Also for a file of more than <paramref name="mostBytes"/>.</exception>
    public static byte[] ReadAllBytes(string path, int mostBytes)
    {
        using var file = File.OpenRead(path);
        return ReadAll(file, mostBytes, path);
    }

    /// <summary>UTF-8, unless a byte-order mark names another encoding.</summary>
    /// <inheritdoc cref="ReadAllBytes"/>
    public static string ReadAllText(string path, int mostBytes) => Decode(ReadAllBytes(path, mostBytes));

    /// <inheritdoc cref="ReadAllBytes"/>
    public static byte[] ReadAll(Stream stream, int mostBytes, string name)
    {
        using var buffer = new MemoryStream();
        var chunk = new byte[Math.Min(mostBytes + 1, 1 << 16)];
        int read;
        while ((read = stream.Read(chunk)) > 0)
        {
            if (buffer.Length + read > mostBytes)
                throw new IOException($"{name} holds more than the {mostBytes} bytes that it may; it is taken as damaged");
            buffer.Write(chunk, 0, read);
        }

        return buffer.ToArray();
    }

    public static string Decode(byte[] bytes)
    {
        using var reader = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
