/*
 * Reads the file once, during construction, and hands its text to the base class; Save writes or
 * deletes it afterwards.
 */
using System.Text;

namespace Quorix.Platform;

/// <summary>A <see cref="TextStore"/> kept in a file of the settings folder, written and read as a <see cref="KeptFile"/>.</summary>
public sealed class FileTextStore : TextStore
{
    readonly KeptFile file;

    public FileTextStore(string path, Log log, string what, string otherwise)
    {
        file = new KeptFile(path, log, what, otherwise);
        if (file.Read() is byte[] bytes)
        {
            try
            {
                // Strict decoding throws on bytes that are not UTF-8, such as a lone 0xFF, where
                // the default would substitute U+FFFD and load altered text.
                Loaded(new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes));
            }
            catch (DecoderFallbackException e)
            {
                file.SetAside(e);
            }
        }
    }

    public string FilePath => file.Path;

    /// <summary>
    /// Null deletes the file, while an empty string is still saved, as zero bytes.
    /// </summary>
    protected override void Save(string? text)
    {
        if (text == null)
            file.Delete();
        else
            file.Save(Encoding.UTF8.GetBytes(text));
    }

    public override void SetAside(Exception why)
    {
        base.SetAside(why);
        file.SetAside(why);
    }
}
