/*
 * Collects the types that a given type depends on, so that a layering rule can be checked on
 * compiled code. Of walks the declared members and passes every type it meets to a local Add,
 * which strips arrays and generics down to plain definitions. For method bodies it relies on
 * BodyReferences, which steps through the IL bytes and resolves the metadata tokens, with
 * OperandSize telling it how far to move.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Pipdeck.Tests.Architecture;

/// <summary>
/// The types a type uses: in its base type, interfaces, fields, properties, events and method
/// signatures, and every type, field and method its method bodies name in their IL. Compiler-made
/// nested types (lambdas, iterators) are types of their own with the namespace of their owner.
/// </summary>
public static class TypeReferences
{
    /// <summary>
    /// DeclaredOnly leaves inherited members out, so a type does not answer for what its base class
    /// uses.
    /// </summary>
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic |
        BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// Keyed by the signed 16-bit value that OpCode.Value returns, so a two-byte code such as
    /// 0xFE01 is stored as -511. The lookup in BodyReferences has to build the same value.
    /// </summary>
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(op => op.Value);

    public static IEnumerable<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        // Reduces a type before recording it: a List of Card arrays gives the open List definition
        // and Card. Generic parameters are dropped, as they name no real type.
        void Add(Type? t)
        {
            if (t is null) return;
            if (t.IsArray || t.IsByRef || t.IsPointer) { Add(t.GetElementType()); return; }
            if (t.IsGenericType && !t.IsGenericTypeDefinition)
            {
                Add(t.GetGenericTypeDefinition());
                foreach (Type argument in t.GetGenericArguments()) Add(argument);
                return;
            }
            if (!t.IsGenericParameter) found.Add(t);
        }

        Add(type.BaseType);
        foreach (Type i in type.GetInterfaces()) Add(i);
        foreach (FieldInfo f in type.GetFields(Declared)) Add(f.FieldType);
        foreach (PropertyInfo p in type.GetProperties(Declared)) Add(p.PropertyType);
        foreach (EventInfo e in type.GetEvents(Declared)) Add(e.EventHandlerType);
        // GetMethods does not return constructors, so they are added here; otherwise their bodies
        // would go unread.
        foreach (MethodBase m in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (m is MethodInfo info) Add(info.ReturnType);
            foreach (ParameterInfo p in m.GetParameters()) Add(p.ParameterType);
            foreach (MemberInfo used in BodyReferences(m))
            {
                switch (used)
                {
                    case Type t: Add(t); break;
                    case FieldInfo f: Add(f.DeclaringType); Add(f.FieldType); break;
                    case MethodBase called:
                        Add(called.DeclaringType);
                        if (called is MethodInfo mi) Add(mi.ReturnType);
                        foreach (ParameterInfo p in called.GetParameters()) Add(p.ParameterType);
                        break;
                }
            }
        }
        return found;
    }

    /// <summary>The members named by the tokens of a method body's instructions.</summary>
    public static IEnumerable<MemberInfo> BodyReferences(MethodBase method)
    {
        byte[]? il = method.GetMethodBody()?.GetILAsByteArray();
        // Abstract and external methods have no IL body, so they yield nothing.
        if (il is null) yield break;
        // Tokens inside generic code may refer to type parameters, and resolving them needs the
        // arguments of the surrounding type and method.
        Type[]? typeArguments = method.DeclaringType is { IsGenericType: true } d ? d.GetGenericArguments() : null;
        Type[]? methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int at = 0;
        while (at < il.Length)
        {
            // 0xFE is the prefix of the two-byte instructions; any other first byte is the whole
            // code.
            short value = il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at];
            OpCode op = OpCodesByValue[value];
            at += op.Size;
            int operandSize = OperandSize(op, il, at);
            if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                int token = BitConverter.ToInt32(il, at);
                MemberInfo? member = null;
                try
                {
                    member = method.Module.ResolveMember(token, typeArguments, methodArguments);
                }
                catch (ArgumentException)
                {
                    // A token of an open generic context that cannot be resolved outside it names no type of ours.
                }
                if (member is not null) yield return member;
            }
            // Must run for every instruction, resolved or not. A wrong step would make operand
            // bytes be read as instructions from there on.
            at += operandSize;
        }
    }

    /// <summary>
    /// Expects the position just after the opcode, because a switch stores its number of targets
    /// there: 3 targets take 4 + 4 * 3 = 16 bytes. The default of 4 covers tokens, 32-bit numbers
    /// and long branches.
    /// </summary>
    static int OperandSize(OpCode op, byte[] il, int at) => op.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };
}
