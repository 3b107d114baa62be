using System.Globalization;

namespace Tandorela.Wire.Backend;

/// <summary>Numbers that travel as text, with a decimal point or a decimal comma, whatever the device's culture.</summary>
public static class NumberText
{
    /// <summary>False for anything but a finite number.</summary>
    public static bool TryRead(string? text, out double number)
    {
        var readable = double.TryParse(text?.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out number)
            && double.IsFinite(number);
        number = readable ? number : 0;
        return readable;
    }
}
