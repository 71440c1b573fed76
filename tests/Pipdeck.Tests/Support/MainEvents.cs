using System.Reflection;
using Pipdeck.Core;

namespace Pipdeck.Tests.Support;

/// <summary>Raises an event of <see cref="Main"/> whose raiser belongs to a part not under test (the prestige, for example).</summary>
public static class MainEvents
{
    public static void Raise(Main main, string eventName)
    {
        FieldInfo field = typeof(Main).GetField(eventName, BindingFlags.Instance | BindingFlags.NonPublic)
            ?? throw new ArgumentException("Main has no event " + eventName);
        ((Action?)field.GetValue(main))?.Invoke();
    }
}
