using System.Reflection;

namespace Townwatch.App;

public static partial class StaticUtils
{
    private const BindingFlags flagGetInstanceThing = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private const BindingFlags flagGetStaticThing = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static object? CallStaticFunction(Type type, string funcName, params object[]? parameters) =>
        CallFunction(type, null, funcName, parameters, flagGetStaticThing);

    public static object? CallInstanceFunction(object target, string funcName, params object[]? parameters) =>
        CallFunction(target.GetType(), target, funcName, parameters, flagGetInstanceThing);

    /// <summary>Calls the overload that fits the run-time types of the arguments best.</summary>
    public static object? CallFunction(Type type, object? target, string funcName, object[]? parameters, BindingFlags bindingFlags)
    {
        var parameterTypes = Array.ConvertAll(parameters ?? [], parameter => parameter.GetType());
        var method = type.GetMethod(funcName, bindingFlags, parameterTypes)
            ?? throw new MissingMethodException(type.Name, funcName);
        return method.Invoke(target, parameters);
    }

    public static void SetProperty(object target, string name, object? val) => PropertyOf(target, name).SetValue(target, val);

    public static void SetField(object target, string name, object? val) => FieldOf(target, name).SetValue(target, val);

    public static T GetProperty<T>(object target, string name) => (T)PropertyOf(target, name).GetValue(target)!;

    public static T GetField<T>(object target, string name) => (T)FieldOf(target, name).GetValue(target)!;

    /// <summary>Sees public fields only.</summary>
    public static Type GetFieldType(Type type, string fieldName) =>
        type.GetField(fieldName, BindingFlags.Instance | BindingFlags.Public)?.FieldType
        ?? throw new MissingFieldException(type.Name, fieldName);

    /// <summary>The instance fields that carry exactly this attribute, in declaration order.</summary>
    public static List<string> ListFieldName(Type type, Type attributeType) =>
    [
        .. type.GetFields(flagGetInstanceThing)
            .Where(field => field.CustomAttributes.Any(attribute => attribute.AttributeType == attributeType))
            .OrderBy(field => field.MetadataToken)
            .Select(field => field.Name),
    ];

    public static Type? GetType(string typeNameSpace, string typeName, string moduleName, string moduleVersion) =>
        Type.GetType($"{typeNameSpace}.{typeName}, {moduleName}, Version={moduleVersion}");

    private static PropertyInfo PropertyOf(object target, string name) =>
        target.GetType().GetProperty(name, flagGetInstanceThing) ?? throw new MissingMemberException(target.GetType().Name, name);

    private static FieldInfo FieldOf(object target, string name) =>
        target.GetType().GetField(name, flagGetInstanceThing) ?? throw new MissingFieldException(target.GetType().Name, name);
}
