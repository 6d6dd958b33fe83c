/*
 * Replaces the property list that Json.NET would build for a ReactiveProperty with a Value and a
 * HasValue entry, and leaves other types to the base resolver.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Townwatch.App;

/// <summary>Gives an observable value the JSON form <c>{"Value": ..., "HasValue": true}</c>, read through its setter.</summary>
public class JsonContractObservableValues : DefaultContractResolver
{
    protected override IList<JsonProperty> CreateProperties(Type type, MemberSerialization memberSerialization)
    {
        // Compares the exact generic definition, so a class derived from ReactiveProperty keeps
        // the default form.
        if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(ReactiveProperty<>))
            return base.CreateProperties(type, memberSerialization);

        // HasValue is readable but not writable: it goes out as true and changes nothing when read
        // back.
        return
        [
            CreateProperty(type.GetProperty(nameof(ReactiveProperty<>.Value))!, memberSerialization),
            new() { PropertyName = "HasValue", PropertyType = typeof(bool), Readable = true, ValueProvider = new AlwaysTrue() },
        ];
    }

    private sealed class AlwaysTrue : IValueProvider
    {
        public object GetValue(object target) => true;

        public void SetValue(object target, object? value) { }
    }
}
