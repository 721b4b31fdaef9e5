using SkiaSharp;

namespace Frolicorb.Desktop.Rendering;

/// <summary>Finds a friendly installed font through the system's font configuration and reads its file.</summary>
public static class SystemFontFinder
{
    public static readonly string[] PreferredFamilies = { "Nunito", "Fredoka", "Comfortaa", "Ubuntu", "Noto Sans", "DejaVu Sans" };

    /// <summary>
    /// The first preferred family that is really installed, with the bytes of its font file and the typeface read
    /// from it (the caller's to keep); null when none is.
    /// </summary>
    public static (string family, byte[] data, SKTypeface face)? Find(bool bold)
    {
        SKFontStyle style = bold ? SKFontStyle.Bold : SKFontStyle.Normal;
        foreach (string family in PreferredFamilies)
        {
            SKTypeface? face = SKTypeface.FromFamilyName(family, style);
            // fontconfig answers every request with something: only an exact family match counts
            byte[]? data = face is not null && string.Equals(face.FamilyName, family, StringComparison.OrdinalIgnoreCase) ? ReadSingleFont(face) : null;
            if (data is not null) return (face!.FamilyName, data, face);
            face?.Dispose();
        }
        return null;
    }

    private static byte[]? ReadSingleFont(SKTypeface face)
    {
        using SKStreamAsset? stream = face.OpenStream(out int indexInCollection);
        if (stream is null || indexInCollection != 0 || !stream.HasLength || stream.Length < 12) return null;
        byte[] data = new byte[stream.Length];
        if (stream.Read(data, data.Length) != data.Length) return null;
        // a collection file needs an index the loader cannot take
        bool isCollection = data[0] == 't' && data[1] == 't' && data[2] == 'c' && data[3] == 'f';
        return isCollection ? null : data;
    }
}
