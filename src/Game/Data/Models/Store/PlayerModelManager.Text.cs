/*
 * Turns the player models into one text and back through a single routine, ReadOrWriteAll, which
 * reads or writes depending on the stream it is given. Decode runs it twice over the same bytes,
 * first into blank models and then into the live ones, which are then written to disk. The version
 * number at the front selects the list of model types, so a text made under a shorter list can
 * still be read.
 */
namespace Townwatch.Data;

// The whole save as one Base64 text: the version of the model order, then each model of that order.
public sealed partial class PlayerModelManager
{
    /// <summary>
    /// Encode puts this number at the front, so it has to name the newest list. A new list needs
    /// this raised and its own case in GetModelOrder.
    /// </summary>
    private const int modelOrderVersion = 6;

    /// <summary>
    /// The text holds no model names, only this sequence, so swapping two entries would feed one
    /// model's bytes to another. Later versions only append: version 1 has 9 models, version 6 has
    /// 16.
    /// </summary>
    private static readonly Type[] modelOrder_v1 =
    [
        typeof(TowerModel), typeof(AbilityModel), typeof(CurrencyModel), typeof(StageModel), typeof(SettingModel),
        typeof(ShopModel), typeof(MissionModel), typeof(TimeModel), typeof(BuffModel),
    ];

    private static readonly Type[] modelOrder_v2 = [.. modelOrder_v1, typeof(LeaderboardModel), typeof(StatisticModel)];
    private static readonly Type[] modelOrder_v3 = [.. modelOrder_v2, typeof(TutorialModel)];
    private static readonly Type[] modelOrder_v4 = [.. modelOrder_v3, typeof(CheatModel)];
    private static readonly Type[] modelOrder_v5 = [.. modelOrder_v4, typeof(EventEndlessModel), typeof(EventOfferModel)];
    private static readonly Type[] modelOrder_v6 = [.. modelOrder_v5, typeof(EventStageModel)];

    public string Encode() =>
        Convert.ToBase64String(PlayerModelFile_binary.Serialize(stream => ReadOrWriteAll(stream, GetPlayerModel)));

    /// <summary>Reads what <see cref="Encode"/> gave and saves it. A damaged text changes nothing.</summary>
    public void Decode(string data)
    {
        var bytes = Convert.FromBase64String(data);
        // A rehearsal: bytes that cannot be read throw here, while only blank models have been
        // filled.
        ReadInto(type => GetPlayerModel(type).CreateBlank());
        // Models that the text's version does not list keep their present values, as
        // LeaderboardModel does for a version 1 text.
        ReadInto(GetPlayerModel);
        WriteAllModel();

        void ReadInto(Func<Type, BasePlayerModel> modelOf) =>
            StaticUtils.ReadFromBinaryMemory(bytes, reader => ReadOrWriteAll(new FileStream_binaryReader(reader), modelOf));
    }

    private static void ReadOrWriteAll(IFileStream stream, Func<Type, BasePlayerModel> modelOf)
    {
        // Writing sends this value out; reading replaces it with the text's own version, which
        // then selects the order.
        var orderVersion = modelOrderVersion;
        stream.ReadOrWriteInt(ref orderVersion);
        foreach (var type in GetModelOrder(orderVersion)) modelOf(type).ReadOrWriteVersioned(stream);
    }

    private static Type[] GetModelOrder(int version) => version switch
    {
        1 => modelOrder_v1,
        2 => modelOrder_v2,
        3 => modelOrder_v3,
        4 => modelOrder_v4,
        5 => modelOrder_v5,
        6 => modelOrder_v6,
        _ => throw new InvalidDataException($"model order have an invalid version={version}"),
    };
}
