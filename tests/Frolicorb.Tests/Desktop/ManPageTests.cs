using System.Text.RegularExpressions;
using Frolicorb.Desktop.Hosting;

namespace Frolicorb.Tests.Desktop;

/// <summary>The manual page is written from the flags' table: it lists the flags --help lists, in the same order, with the same words.</summary>
public class ManPageTests
{
    private static readonly string Page = ManPage.Text(HostFlags.All, "1.2.3");

    private static string Unescaped(string roff) => roff.Replace("\\-", "-").Replace("\\e", "\\").Replace("\\&", "");

    [Fact]
    public void The_manual_page_and_the_help_list_the_same_flags()
    {
        string[] inHelp = HostFlags.Help().Split('\n').Select(l => Regex.Match(l, @"^  (--[a-z-]+)").Groups[1].Value).Where(n => n != "").ToArray();
        string[] onPage = Regex.Matches(Page, @"^\.TP\n\.BI? (\\-\\-[a-z\\-]+)", RegexOptions.Multiline).Select(m => Unescaped(m.Groups[1].Value)).ToArray();
        Assert.Equal(inHelp, onPage);
        Assert.Equal(HostFlags.All.Select(f => f.Name), onPage);
    }

    [Fact]
    public void Each_flag_on_the_page_says_what_its_help_says_and_names_its_value()
    {
        string text = Unescaped(Page);
        foreach (HostFlag flag in HostFlags.All)
        {
            Assert.Contains(flag.Help[1..], text);
            if (flag.Value is { } value) Assert.Contains($".BI {flag.Name} \" {value}\"", text);
        }
    }

    [Fact]
    public void The_page_is_roff_a_manual_reader_takes()
    {
        Assert.StartsWith(".TH FROLICORB 6 \"\" \"Frolicorb 1.2.3\"", Page);
        // a hyphen left bare would be set as a hyphen, not the minus of an option; no text line may start with a dot
        Assert.DoesNotMatch(@"(?<!\\)-", Regex.Replace(Page, @"^\.[A-Z]+", "", RegexOptions.Multiline));
        Assert.All(Page.Split('\n').Where(l => l.StartsWith('.')), l => Assert.Matches(@"^\.(TH|SH|TP|PP|B|BI|I)( |$)", l));
    }
}
