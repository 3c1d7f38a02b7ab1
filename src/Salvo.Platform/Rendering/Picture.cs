namespace Salvo.Platform.Rendering;

/// <summary>
/// A picture set at run time: painted by code, or encoded bytes (PNG, JPEG, as downloaded) that
/// the drawing backend decodes once. Headless runs keep it without decoding.
/// </summary>
public sealed class Picture
{
    private Picture(string name, Sprite? sprite, byte[]? encoded)
    {
        Name = name;
        Sprite = sprite;
        Encoded = encoded;
    }

    public string Name { get; }
    public Sprite? Sprite { get; }
    public byte[]? Encoded { get; }

    public static Picture FromSprite(Sprite sprite) => new(sprite.Name, sprite, null);

    public static Picture FromEncoded(string name, byte[] bytes) => new(name, null, bytes);

    public override string ToString() => Name;
}
