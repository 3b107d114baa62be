namespace Tandorela.SoundMaker.Synthesis;

/// <summary>A frequency in hertz that may move over time. A plain number is a steady one.</summary>
internal sealed class Curve(Func<double, double> valueAt)
{
    public static implicit operator Curve(double steady) => new(_ => steady);

    /// <summary>Slides at an even musical pace, then stays.</summary>
    public static Curve Glide(double from, double to, double seconds) =>
        new(time => from * Math.Pow(to / from, Math.Min(1, time / seconds)));

    /// <summary>Rises to <paramref name="top"/> half way and comes back.</summary>
    public static Curve Arch(double ends, double top, double seconds) =>
        new(time => ends * Math.Pow(top / ends, Math.Sin(Math.PI * Math.Min(1, time / seconds))));

    public double At(double time) => valueAt(time);

    /// <summary>Adds a wobble that grows in over the first moments, as a player's does.</summary>
    public Curve Vibrato(double rate, double depth) =>
        new(time => At(time) * (1 + depth * Math.Min(1, time * 3) * Math.Sin(Math.Tau * rate * time)));
}
