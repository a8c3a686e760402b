using System.Text.Json.Serialization;

namespace Velquor.Modules.Common;

/// <summary>A colour as it is stored: without its alpha.</summary>
[method: JsonConstructor]
public sealed record CustomColor(
    [property: JsonPropertyName("r")] float R,
    [property: JsonPropertyName("g")] float G,
    [property: JsonPropertyName("b")] float B)
{
    public CustomColor(Color color)
        : this(color.R, color.G, color.B)
    {
    }

    public Color ToColor() => new(R, G, B);
}

/// <summary>A vector as it is stored.</summary>
[method: JsonConstructor]
public sealed record CustomVector3(
    [property: JsonPropertyName("x")] float X,
    [property: JsonPropertyName("y")] float Y,
    [property: JsonPropertyName("z")] float Z)
{
    public CustomVector3(Vector3 vector3)
        : this(vector3.X, vector3.Y, vector3.Z)
    {
    }

    public Vector3 ToVector3() => new(X, Y, Z);
}

/// <summary>A date as it is stored, keeping its ticks and its kind.</summary>
public sealed class DateTimeCustom()
{
    public DateTimeCustom(DateTime dateTime)
        : this() => Value = dateTime;

    [JsonIgnore]
    public DateTime Value
    {
        get => BinaryDate.Parse(Text ?? "0");
        set => Text = BinaryDate.Format(value);
    }

    [JsonInclude]
    [JsonPropertyName("_value")]
    private string? Text { get; set; }
}

/// <summary>An id that differs from one app store to the other. This build uses the first.</summary>
public sealed record IdGroup([property: JsonPropertyName("_android")] string Android, [property: JsonPropertyName("_ios")] string Ios)
{
    [JsonIgnore]
    public string Id => Android;
}
