using Newtonsoft.Json.Serialization;

namespace Townwatch.App;

/// <summary>Empties each existing list before it is filled, where the JSON reader would append to it.</summary>
public sealed class JsonContractClearArrayBeforePopulate : JsonContractObservableValues
{
    protected override JsonArrayContract CreateArrayContract(Type objectType)
    {
        var contract = base.CreateArrayContract(objectType);
        var clear = objectType.GetMethod(nameof(List<>.Clear), Type.EmptyTypes);
        if (clear is not null) contract.OnDeserializingCallbacks.Add((list, _) => clear.Invoke(list, null));
        return contract;
    }
}
