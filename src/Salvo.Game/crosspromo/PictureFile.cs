using Salvo.Platform.Core;
using Salvo.Platform.Device;
using Salvo.Platform.Rendering;
using Salvo.Platform.Storage;

namespace GameCenter;

/// <summary>
/// Reads a downloaded picture off the main thread: at most its cap, then its digest, then its
/// header's size, and only then the engine's decoder (without one the bytes stay encoded, as a
/// headless run keeps them). The outcome reaches the main loop.
/// </summary>
public static class PictureFile
{
    /// <summary>
    /// Checks (and with <paramref name="decode"/> decodes) the picture at <paramref name="path"/>,
    /// which must have <paramref name="md5"/> when one is given, then calls <paramref name="then"/> on the main loop.
    /// </summary>
    public static void Load(string path, string md5, long maxBytes, bool decode, Action<LoadedPicture> then)
    {
        var decoder = Engine.Current.PictureDecoder;
        OffMainThread.Run("picture " + path, () => Read(path, md5, maxBytes, decode, decoder), then);
    }

    private static LoadedPicture Read(string path, string md5, long maxBytes, bool decode, IPictureDecoder? decoder)
    {
        FileRead file = RegularFile.Read(path, maxBytes);
        if (file.Fault == FileReadFault.Refused) return LoadedPicture.Refused(false, file.Problem!);
        if (!file.Succeeded) return LoadedPicture.Absent;
        byte[] bytes = file.Bytes!;
        if (md5.Length > 0 && Hashing.Md5Hex(bytes) != md5) return LoadedPicture.Absent;
        if (PictureSize.Refusal(bytes) is { } refusal) return LoadedPicture.Refused(true, refusal);
        PictureSize.TryRead(bytes, out int width, out int height);
        string name = Path.GetFileName(path);
        if (!decode) return new LoadedPicture(true, null, width, height, null);
        if (decoder is null) return new LoadedPicture(true, Picture.FromEncoded(name, bytes), width, height, null);
        return decoder.Decode(name, bytes, out string? problem) is { } sprite
            ? new LoadedPicture(true, Picture.FromSprite(sprite), sprite.Width, sprite.Height, null)
            : LoadedPicture.Refused(true, problem ?? "it does not decode");
    }
}
