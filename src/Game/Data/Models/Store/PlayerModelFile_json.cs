using System.Text;

namespace Townwatch.Data;

/// <summary>A readable save format. Reading adds to the model's lists without emptying them first.</summary>
public sealed class PlayerModelFile_json : IPlayerModelFile
{
    public string Extension => "json";

    public void ReadModel(string filepath, BasePlayerModel model) =>
        StaticUtils.JsonPopulate(StaticUtils.ReadTextFile(filepath), model);

    public void WriteModel(string filepath, BasePlayerModel model) =>
        StaticUtils.WriteTextFile(filepath, StaticUtils.JsonSerializeToFriendlyText(model));

    public byte[] Encode(BasePlayerModel model) => new UTF8Encoding(false).GetBytes(StaticUtils.JsonSerializeToFriendlyText(model));
}
