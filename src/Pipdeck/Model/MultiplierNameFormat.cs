namespace Pipdeck.Model;

/// <summary>One display-name rule for multipliers: maps a multiplier name to a shown name, or returns it unchanged.</summary>
public class MultiplierNameFormat
{
    public Func<string, string> func;

    public MultiplierNameFormat(Func<string, string> func) => this.func = func;
}
