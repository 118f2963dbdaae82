/*
 * Lists the types one type depends on, read by reflection, so that the layer tests can compare
 * them with what a layer may use. Of gathers the types named in declarations, then hands each
 * readable method body to Tokens, which walks the raw instruction bytes and yields the types their
 * operands refer to. Tokens finds its way with OpCodesByValue, since an instruction's length is
 * known only from its opcode. Results meet in one set, so a type used many times comes out once.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Lotuswell.Tests.Architecture;

/// <summary>Every type a type uses: in its base types, interfaces, fields, signatures and the instructions of its methods.</summary>
internal static class TypeReferences
{
    /// <summary>
    /// Keyed by the opcode's signed 16-bit value. Two-byte opcodes start with 0xFE and so have
    /// negative keys, which the lookup in Tokens must reproduce.
    /// </summary>
    static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value);

    /// <summary>
    /// DeclaredOnly leaves inherited members out; the base type itself is still reported.
    /// </summary>
    const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static IEnumerable<Type> Of(Type type)
    {
        var found = new HashSet<Type>();
        // Breaks a type down to plain definitions: List<Foo[]> adds List<> and Foo, and a bare
        // type parameter adds nothing.
        void Add(Type? t)
        {
            if (t == null) return;
            if (t.HasElementType) { Add(t.GetElementType()); return; }
            if (t.IsGenericType && !t.IsGenericTypeDefinition)
            {
                Add(t.GetGenericTypeDefinition());
                foreach (var a in t.GetGenericArguments()) Add(a);
                return;
            }
            if (!t.IsGenericParameter) found.Add(t);
        }

        Add(type.BaseType);
        foreach (var i in type.GetInterfaces()) Add(i);
        foreach (var f in type.GetFields(Declared)) Add(f.FieldType);
        foreach (var p in type.GetProperties(Declared)) Add(p.PropertyType);
        foreach (var e in type.GetEvents(Declared)) Add(e.EventHandlerType);
        var bodies = type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));
        foreach (var m in bodies)
        {
            if (m is MethodInfo mi) Add(mi.ReturnType);
            foreach (var p in m.GetParameters()) Add(p.ParameterType);
            MethodBody? body;
            // A body that cannot be read is skipped, but the method's signature has been counted
            // by then. Abstract methods give null instead.
            try { body = m.GetMethodBody(); } catch (Exception) { continue; }
            if (body == null) continue;
            foreach (var l in body.LocalVariables) Add(l.LocalType);
            foreach (var t in Tokens(m, body)) Add(t);
        }
        return found;
    }

    static IEnumerable<Type> Tokens(MethodBase method, MethodBody body)
    {
        var il = body.GetILAsByteArray();
        if (il == null) yield break;
        var module = method.Module;
        // Tokens inside generic code may stand for type parameters, which resolve only with these
        // arguments.
        var typeArgs = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        int i = 0;
        while (i < il.Length)
        {
            short value = il[i] == 0xFE && i + 1 < il.Length ? (short)(0xFE00 | il[i + 1]) : il[i];
            // Without a known opcode the next instruction cannot be located, so the walk ends
            // here.
            if (!OpCodesByValue.TryGetValue(value, out var op)) yield break;
            i += op.Size;
            switch (op.OperandType)
            {
                case OperandType.InlineMethod:
                case OperandType.InlineField:
                case OperandType.InlineType:
                case OperandType.InlineTok:
                    int token = BitConverter.ToInt32(il, i);
                    Type? found = null;
                    try
                    {
                        var member = module.ResolveMember(token, typeArgs, methodArgs);
                        // A method or field counts as the type that declares it.
                        found = member as Type ?? member?.DeclaringType;
                    }
                    catch (ArgumentException) { }
                    if (found != null) yield return found;
                    i += 4;
                    break;
                case OperandType.InlineSwitch:
                    // A switch holds a count and then that many 4-byte targets: 3 targets take 4 +
                    // 12 = 16 bytes.
                    i += 4 + 4 * BitConverter.ToInt32(il, i);
                    break;
                case OperandType.ShortInlineBrTarget:
                case OperandType.ShortInlineI:
                case OperandType.ShortInlineVar:
                    i += 1;
                    break;
                case OperandType.InlineVar:
                    i += 2;
                    break;
                case OperandType.InlineI8:
                case OperandType.InlineR:
                    i += 8;
                    break;
                case OperandType.InlineNone:
                    break;
                default:
                    // The remaining operand kinds, such as strings, long branches and 32-bit
                    // numbers, take four bytes.
                    i += 4;
                    break;
            }
        }
    }
}
