/*
 * Builds the manual page as roff source in one string. Text appends the sections from top to
 * bottom, using Section for prose, Item for file entries and its own loop for the flags. Section
 * and Item escape what they are given, so their callers pass plain text; lines appended directly
 * must already be valid roff.
 */
using System.Text;

namespace Frolicorb.Desktop.Hosting;

/// <summary>
/// The program's manual page (section 6, games), written from the flags' table, so that it says what --help says
/// and cannot fall behind it: the package's build writes it with <c>--write-man-page</c>.
/// </summary>
public static class ManPage
{
    public const string FileName = "frolicorb.6";
    public const string CommandName = "frolicorb";

    public static string Text(IReadOnlyList<HostFlag> flags, string version)
    {
        var page = new StringBuilder();
        // The empty third argument is the page's date field.
        page.AppendLine($".TH FROLICORB 6 \"\" \"{GameInfo.Title} {Escape(version)}\" \"Games\"");
        Section(page, "NAME", $"{CommandName} - a level-based bubble shooter: aim, shoot, pop, drop, rescue the babies");
        // Appended without Escape, which would turn the font switches \fI and \fR into printed
        // backslashes.
        page.AppendLine(".SH SYNOPSIS").AppendLine($".B {CommandName}").AppendLine("[\\fIoptions\\fR]");
        Section(page, "DESCRIPTION",
            $"{GameInfo.Title} is a bubble shooter of {GameInfo.LevelCount} levels. Bubbles fired from the shooter at the bottom of the screen "
            + "pop in groups of three or more of one colour, and whatever no longer hangs from the top falls. A level is won when every baby "
            + "riding on its bubbles is rescued.",
            "The mouse aims while its button is held and fires on release; the arrow keys turn the aim, Space or Enter fires and Tab swaps "
            + "the two bubbles. Escape is the back key everywhere; F11 or Alt+Enter toggles full screen and F12 keeps a screenshot.",
            "Without options it is the game, from its loading screen. The options below are for players (the first few) and for testing "
            + "and measuring the program.");
        page.AppendLine(".SH OPTIONS");
        foreach (HostFlag flag in flags)
        {
            // .TP takes the next line as the tag and what follows as its indented text, so these
            // three lines must keep their order.
            page.AppendLine(".TP");
            // .BI sets its arguments in bold and italic by turns and joins them without a space,
            // hence the space inside the quotes: --x with value N gives .BI \-\-x " N".
            page.AppendLine(flag.Value is null ? $".B {Escape(flag.Name)}" : $".BI {Escape(flag.Name)} \" {Escape(flag.Value)}\"");
            page.AppendLine(Escape(Sentence(flag.Help)));
        }
        page.AppendLine(".SH FILES");
        Item(page, "$XDG_DATA_HOME/frolicorb/", "The saves, progress.json and settings.json, and the window's place and size (default ~/.local/share/frolicorb/).");
        Item(page, "$XDG_STATE_HOME/frolicorb/log.txt", "The log of the last run; the one before is kept as log.old.txt (default ~/.local/state/frolicorb/).");
        Item(page, "$XDG_PICTURES_DIR/Frolicorb/", "Screenshots taken with F12 (default ~/Pictures/Frolicorb/).");
        Section(page, "EXIT STATUS", "0 when the game or the run asked for ended well; 1 when there is no display to open the window on or a "
            + "measuring run failed; 2 for an option the program does not know or a value out of its range.");
        return page.ToString();
    }

    private static void Section(StringBuilder page, string title, params string[] paragraphs)
    {
        page.AppendLine($".SH {title}");
        for (int i = 0; i < paragraphs.Length; i++)
        {
            // .SH already opens a paragraph, so .PP is only needed between two.
            if (i > 0) page.AppendLine(".PP");
            page.AppendLine(Escape(paragraphs[i]));
        }
    }

    private static void Item(StringBuilder page, string tag, string text) =>
        page.AppendLine(".TP").AppendLine($".I {Escape(tag)}").AppendLine(Escape(text));

    /// <summary>
    /// Needs a non-empty help text, as help[0] is read: "show this" becomes "Show this."
    /// </summary>
    private static string Sentence(string help) => char.ToUpperInvariant(help[0]) + help[1..] + (help.EndsWith('.') ? "" : ".");

    /// <summary>Text as roff reads it: backslashes and hyphens escaped, and no line starting with a control character.</summary>
    private static string Escape(string text)
    {
        // Backslashes go first; the other way round, the one added for a hyphen would itself be
        // escaped and "-" would end as "\e-".
        string escaped = text.Replace("\\", "\\e", StringComparison.Ordinal).Replace("-", "\\-", StringComparison.Ordinal);
        // \& prints nothing but keeps the first character from starting a request: ".5" becomes
        // "\&.5". Only the start of the text is checked, not later lines within it.
        return escaped.Length > 0 && (escaped[0] == '.' || escaped[0] == '\'') ? "\\&" + escaped : escaped;
    }
}
