namespace Zephrel.Tools;

/// <summary>One developer command, such as check, convert or fly; found by reflection, so each lives in its own file.</summary>
public interface IToolCommand
{
    /// <summary>The word after the tool's name on the command line.</summary>
    string Name { get; }

    /// <summary>One line for the usage text.</summary>
    string Summary { get; }

    /// <summary>Runs with the remaining arguments; the exit code.</summary>
    int Run(string[] args);
}
