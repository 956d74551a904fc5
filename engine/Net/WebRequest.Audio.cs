namespace Pitvane.Engine;

public sealed partial class WebRequest
{
    /// <summary>
    /// The answer decoded as a sound clip (WAV or Ogg Vorbis), named after the address's file. Null, with
    /// the reason in <paramref name="error"/>, when the request failed or the data is not a playable sound.
    /// The clip is made at run time: whoever takes it destroys it.
    /// </summary>
    public AudioClip? GetAudioClip(out string? error)
    {
        if (!IsDone || _data is null || HasError)
        {
            error = Error ?? "The request has not finished";
            return null;
        }
        return AudioClip.TryDecode(NameFromAddress(Url), _data, out var clip, out error) ? clip : null;
    }

    private static string NameFromAddress(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var u)) return "download";
        var name = Path.GetFileNameWithoutExtension(Uri.UnescapeDataString(u.AbsolutePath));
        return string.IsNullOrEmpty(name) ? "download" : name;
    }
}
