using System.Text;

namespace Quorix.Desktop;

/// <summary>
/// The console's text as UTF-8 on Windows, where it would otherwise be the system's code page and
/// the trace's suit symbols would print as "?". Elsewhere the console is UTF-8 already.
/// </summary>
public static class ConsoleText
{
    public static void UseUtf8()
    {
        if (!OperatingSystem.IsWindows())
            return;
        var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        try
        {
            // A console window is switched over too, so it shows the symbols.
            Console.OutputEncoding = utf8;
        }
        catch (IOException)
        {
            // No console to switch (the output goes to a pipe or a file): the text is written as UTF-8 all the same.
            Console.SetOut(new StreamWriter(Console.OpenStandardOutput(), utf8) { AutoFlush = true });
            Console.SetError(new StreamWriter(Console.OpenStandardError(), utf8) { AutoFlush = true });
        }
    }
}
