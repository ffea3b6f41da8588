namespace Velmora.Engine.Video;

/// <summary>Recognises the encodings that can be played, from a track's <see cref="Mp4Track.Format"/>.</summary>
internal static class Codecs
{
    private const int PICTURE_FIELDS = 78;
    private const int SOUND_FIELDS = 28;
    private const int JPEG_OBJECT_TYPE = 0x6C;

    public static bool IsMotionJpeg(Box format) => format.Type switch
    {
        "jpeg" => true,
        "mp4v" => format.Find("esds", PICTURE_FIELDS) is { } stream && objectType(stream) == JPEG_OBJECT_TYPE,
        _ => false,
    };

    /// <summary>Whether it is 16-bit little-endian PCM.</summary>
    public static bool IsPcm(Box format) => format.Type switch
    {
        "sowt" => format.UInt16(18) == 16,
        "ipcm" => format.Find("pcmC", SOUND_FIELDS) is { } layout && layout.Byte(4) == 1 && layout.Byte(5) == 16,
        _ => false,
    };

    /// <summary>The first field of the decoder's descriptor, which follows the stream's id and flags.</summary>
    private static int objectType(Box stream) => stream.Byte(contentOf(stream, contentOf(stream, 4) + 3));

    /// <summary>Skips a descriptor's tag and its length, whose bytes go on while their top bit is set.</summary>
    private static int contentOf(Box stream, int descriptor)
    {
        var at = descriptor + 1;
        while (stream.Byte(at) >= 0x80)
        {
            at++;
        }

        return at + 1;
    }
}
