/*
 * Checks that CrashReport.Write leaves a log with the same name and heading under different
 * cultures, and that it turns to the temporary folder when the given one cannot be made. Both
 * tests write real files and read back the path that Write returns. The first also changes the
 * current culture, so its finally block has to restore that as well as delete its folder.
 */
using Zephrel.Desktop.Host;

namespace Zephrel.Desktop.Tests.Host;

public class CrashReportTests
{
    [Theory]
    // A calendar other than the Gregorian one (Thai Buddhist, Umm al-Qura) leaves the date as it is.
    [InlineData("en-GB")]
    [InlineData("th-TH")]
    [InlineData("ar-SA")]
    public void A_crash_log_holds_version_system_and_stack(string culture)
    {
        var folder = Directory.CreateTempSubdirectory("zephrel-crash");
        var before = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.GetCultureInfo(culture);
        try
        {
            Exception thrown;
            try
            {
                // Thrown and caught, not just constructed, because an exception gets its stack
                // trace only on being thrown, and the last assertion looks for this method's name
                // in the log.
                throw new InvalidOperationException("the gear is stuck");
            }
            catch (InvalidOperationException e)
            {
                thrown = e;
            }
            var path = CrashReport.Write(thrown, folder.FullName, new DateTime(2026, 12, 29, 8, 30, 0, DateTimeKind.Utc));
            // The name comes from the time passed in, formatted apart from the culture: in the
            // default calendar of th-TH the year 2026 would print as 2569.
            Assert.Equal(Path.Combine(folder.FullName, "crash-20261229-083000.log"), path);
            var text = File.ReadAllText(path!);
            Assert.Contains($"Zephrel {ProgramInfo.Version} crashed at 2026-12-29 08:30:00 UTC", text, StringComparison.Ordinal);
            Assert.Contains("System: ", text, StringComparison.Ordinal);
            Assert.Contains("the gear is stuck", text, StringComparison.Ordinal);
            Assert.Contains(nameof(A_crash_log_holds_version_system_and_stack), text, StringComparison.Ordinal);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void An_unwritable_data_folder_sends_the_log_to_the_temporary_folder()
    {
        var file = Path.GetTempFileName();
        try
        {
            // The parent of this folder is an ordinary file, so creating it fails without any
            // change to permissions.
            var path = CrashReport.Write(new InvalidOperationException("x"), Path.Combine(file, "sub"), DateTime.UtcNow);
            Assert.NotNull(path);
            Assert.StartsWith(Path.GetTempPath(), path, StringComparison.Ordinal);
            File.Delete(path!);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
