using System.Reflection;
using Xunit.Sdk;
using Zephrel.Engine;

namespace Zephrel.Game.Tests;

/// <summary>
/// Follows the log of every world a test makes and fails the test on any error it logged, unless the test declared
/// that error beforehand with <see cref="Expect"/>; a declared error that never came fails it too.
/// </summary>
public static class ErrorNet
{
    private static readonly Lock Gate = new();
    private static readonly List<string> Errors = [];
    private static readonly List<Expectation> Expected = [];

    static ErrorNet() => World.Created += world => world.Log.Written += Record;

    /// <summary>Declares that exactly <paramref name="count"/> logged errors of this test contain <paramref name="fragment"/>.</summary>
    public static void Expect(string fragment, int count = 1)
    {
        lock (Gate)
            Expected.Add(new Expectation(fragment, count));
    }

    /// <summary>Declares that any number of errors (one at least) will be logged that <paramref name="match"/> accepts.</summary>
    public static void ExpectSome(string what, Func<string, bool> match)
    {
        lock (Gate)
            Expected.Add(new Expectation(what, -1, match));
    }

    /// <summary>Forgets what earlier tests logged and declared.</summary>
    public static void Begin()
    {
        lock (Gate)
        {
            Errors.Clear();
            Expected.Clear();
        }
    }

    /// <summary>Throws when an error was logged that no declaration covers, or a declared one did not come as often as declared.</summary>
    public static void End()
    {
        string[] errors;
        Expectation[] expected;
        lock (Gate)
        {
            errors = [.. Errors];
            expected = [.. Expected];
            Errors.Clear();
            Expected.Clear();
        }
        var problems = Judge(errors, expected);
        if (problems.Count > 0)
            throw new XunitException("The game logged what the test did not expect:\n" + string.Join("\n", problems));
    }

    /// <summary>Each error is matched to the first declaration whose fragment it contains.</summary>
    public static List<string> Judge(IReadOnlyList<string> errors, IReadOnlyList<Expectation> expected)
    {
        var seen = new int[expected.Count];
        var problems = new List<string>();
        foreach (var error in errors)
        {
            var match = -1;
            for (var i = 0; i < expected.Count && match < 0; i++)
                if (expected[i].Matches(error))
                    match = i;
            if (match < 0)
                problems.Add("error: " + error);
            else
                seen[match]++;
        }
        for (var i = 0; i < expected.Count; i++)
            if (expected[i].Count < 0 ? seen[i] == 0 : seen[i] != expected[i].Count)
                problems.Add($"expected {(expected[i].Count < 0 ? "some" : expected[i].Count)} error(s) of \"{expected[i].Fragment}\", saw {seen[i]}");
        return problems;
    }

    private static void Record(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error)
            return;
        lock (Gate)
            Errors.Add(entry.Context == null ? entry.Message : $"{entry.Context}: {entry.Message}");
    }

    /// <summary>Errors containing <paramref name="Fragment"/> (or accepted by <paramref name="Match"/>), <paramref name="Count"/> times; -1 for one or more.</summary>
    public readonly record struct Expectation(string Fragment, int Count, Func<string, bool>? Match = null)
    {
        public bool Matches(string error) => Match?.Invoke(error) ?? error.Contains(Fragment, StringComparison.Ordinal);
    }
}

/// <summary>Puts every test of the assembly under the <see cref="ErrorNet"/>.</summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class ErrorNetAttribute : BeforeAfterTestAttribute
{
    public override void Before(MethodInfo methodUnderTest) => ErrorNet.Begin();

    public override void After(MethodInfo methodUnderTest) => ErrorNet.End();
}
