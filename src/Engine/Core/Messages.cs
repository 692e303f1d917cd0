using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;

namespace DeadlineDrive.Engine.Core;

/// <summary>Delivers messages by operation name, with the receivers of each (type, name) pair looked up once.</summary>
internal static class Messages
{
    private const BindingFlags Receivers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo[]> Cache = new();

    public static void Send(SceneObject target, string operation, object? argument)
    {
        if (!target.ActiveInHierarchy) return;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (component.IsRemoved) continue;
            var method = Pick(ReceiversOf(component.GetType(), operation), argument is not null);
            if (method is null) continue;
            var parameters = method.GetParameters();
            if (parameters.Length == 0) method.Invoke(component, null);
            else method.Invoke(component, [Convert(argument, parameters[0].ParameterType)]);
        }
    }

    /// <summary>The parameterless operation <paramref name="operation"/> of a type, for delayed calls; null when it has none.</summary>
    public static MethodInfo? ParameterlessOperation(Type type, string operation)
    {
        foreach (var method in ReceiversOf(type, operation))
        {
            if (method.GetParameters().Length == 0) return method;
        }
        return null;
    }

    /// <summary>With an argument, an operation that takes one wins; without, the parameterless one.</summary>
    private static MethodInfo? Pick(MethodInfo[] candidates, bool hasArgument)
    {
        MethodInfo? fallback = null;
        foreach (var method in candidates)
        {
            bool takesOne = method.GetParameters().Length == 1;
            if (takesOne == hasArgument) return method;
            fallback ??= method;
        }
        return fallback;
    }

    /// <summary>
    /// Converts a message argument to a parameter type. Numbers convert between kinds, a fractional number to a
    /// whole-number parameter truncated toward zero; a missing argument becomes the type's default value.
    /// </summary>
    public static object? Convert(object? argument, Type parameterType)
    {
        if (argument is null) return parameterType.IsValueType ? Activator.CreateInstance(parameterType) : null;
        if (parameterType.IsInstanceOfType(argument)) return argument;
        var target = Nullable.GetUnderlyingType(parameterType) ?? parameterType;
        if (argument is IConvertible && IsNumeric(argument.GetType()) && IsNumeric(target))
        {
            double value = System.Convert.ToDouble(argument, CultureInfo.InvariantCulture);
            if (IsWhole(target)) value = Math.Truncate(value);
            return System.Convert.ChangeType(value, target, CultureInfo.InvariantCulture);
        }
        if (target == typeof(string)) return System.Convert.ToString(argument, CultureInfo.InvariantCulture);
        if (target == typeof(bool) && argument is IConvertible) return System.Convert.ToBoolean(argument, CultureInfo.InvariantCulture);
        if (target.IsEnum && argument is string name) return Enum.Parse(target, name, ignoreCase: false);
        throw new ArgumentException($"A message argument of type {argument.GetType().Name} cannot be passed as {parameterType.Name}.");
    }

    private static MethodInfo[] ReceiversOf(Type type, string operation) =>
        Cache.GetOrAdd((type, operation), static key => FindReceivers(key.Item1, key.Item2));

    private static MethodInfo[] FindReceivers(Type type, string operation)
    {
        var found = new List<MethodInfo>();
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var method in t.GetMethods(Receivers | BindingFlags.DeclaredOnly))
            {
                if (method.Name != operation || method.GetParameters().Length > 1 || method.IsGenericMethodDefinition) continue;
                // An override is the same operation as the method it overrides: deliver once.
                if (found.Exists(m => m.GetBaseDefinition() == method.GetBaseDefinition())) continue;
                found.Add(method);
            }
        }
        return [.. found];
    }

    private static bool IsNumeric(Type type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.Decimal;

    private static bool IsWhole(Type type) => Type.GetTypeCode(type) is >= TypeCode.SByte and <= TypeCode.UInt64;
}
