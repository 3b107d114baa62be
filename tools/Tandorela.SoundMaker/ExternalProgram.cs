/*
 * Starts a program, writes the given bytes to its standard input and waits for it to end, turning
 * a failed start or a nonzero exit code into an IOException.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Tandorela.SoundMaker;

/// <summary>Runs a command-line program to its end, feeding it its standard input.</summary>
internal static class ExternalProgram
{
    public static void Run(string name, ReadOnlySpan<byte> input, params string[] arguments)
    {
        using var process = new Process { StartInfo = new ProcessStartInfo(name, arguments) { RedirectStandardInput = true } };
        try
        {
            process.Start();
        }
        catch (Win32Exception failure)
        {
            throw new IOException($"{name} could not be started. Is it installed?", failure);
        }

        // The base stream takes the bytes as they are, without the writer's text encoding.
        process.StandardInput.BaseStream.Write(input);
        // Closing marks the end of the input; a program that reads to the end would otherwise keep
        // waiting, and so would WaitForExit.
        process.StandardInput.Close();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new IOException($"{name} failed with exit code {process.ExitCode}.");
        }
    }
}
