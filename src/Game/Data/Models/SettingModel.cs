/*
 * Holds the player's preferences, nickname and sign-in state, and carries them to and from the
 * save file. On a first run OnModelInitializing picks a language and a random nickname;
 * OnModelLoaded checks the language again at every start. The layout methods form a chain in which
 * each runs the one before it and then adds its own fields, so a single field order serves both
 * reading and writing.
 */
namespace Townwatch.Data;

/// <summary>The player's preferences and account flags.</summary>
public sealed class SettingModel : BasePlayerModel
{
    public ReactiveProperty<SystemLanguage> language = new();
    public ReactiveProperty<float> musicVolume = new(1);
    public ReactiveProperty<float> soundVolume = new(1);

    /// <summary>Only seeds <see cref="TutorialModel"/>, which holds the live flag.</summary>
    public ReactiveProperty<bool> isCompleteTutorial = new();

    /// <summary>Only seeds <see cref="TutorialModel"/>, which holds the live flag.</summary>
    public ReactiveProperty<bool> isCompleteTutorialGameplay = new();

    public ReactiveProperty<bool> notice = new(true);
    public ReactiveProperty<bool> noticeNight = new(true);
    public ReactiveProperty<string> nickName = new("");
    /// <summary>
    /// Joined the file in v6, so a v5 save leaves a fresh model at true.
    /// </summary>
    public bool isFirstTimePlay = true;
    public bool isReviewShowed;

    /// <summary>The player has chosen a nickname once.</summary>
    public bool isChangeNameFirstTime;

    /// <summary>Sign in during the next start.</summary>
    public bool needToLogin;

    public ServerAPIResponseStatus lastLoginStatus;
    public string UID = "";
    /// <summary>
    /// Nothing in this class acts on the two reserved flags, but v9 carries them: dropping one
    /// there would shift the read of isEnableVfxRx, which follows them in v10.
    /// </summary>
    public bool reservedA;
    public bool reservedB;
    public ReactiveProperty<bool> isEnableVfxRx = new(true);

    /// <summary>
    /// Oldest first. ReadOrWriteVersioned puts a version number ahead of the fields, so a new field
    /// needs a new entry at the end, and the existing entries keep their places.
    /// </summary>
    protected override Action<IFileStream>[] Layouts =>
    [
        ReadOrWrite_v1, ReadOrWrite_v2, ReadOrWrite_v3, ReadOrWrite_v4, ReadOrWrite_v5, ReadOrWrite_v6,
        ReadOrWrite_v7, ReadOrWrite_v8, ReadOrWrite_v9, ReadOrWrite_v10,
    ];

    /// <summary>
    /// Looked up on each use, so the config has to be available whenever a nickname is made.
    /// </summary>
    private static GeneralConfig generalConfig => ConfigManager.instance.GetConfig<GeneralConfig>();

    public static string RandomNickName() =>
        StaticUtils.RandomAnUID(generalConfig.max_length_character_name, hasNumber: false, hasLowercase: true, hasUppercase: true);

    public override void OnModelInitializing()
    {
        language.Value = SupportedOrEnglish(DeviceLanguage.Current);
        nickName.Value = RandomNickName();
    }

    // A language without texts, which a damaged file can name, would stop every start.
    public override void OnModelLoaded() => language.Value = SupportedOrEnglish(language.Value);

    /// <summary>
    /// Accepts the wanted language only if the supported list contains it; a device set to an
    /// unlisted language therefore starts in English.
    /// </summary>
    private static SystemLanguage SupportedOrEnglish(SystemLanguage wanted) =>
        LocalizationConfig.instance.GetSupportedLanguages().Contains(wanted) ? wanted : SystemLanguage.English;

    /// <summary>
    /// The order of the calls is the file format: swapping the two volume lines, for example, would
    /// load the music volume of existing saves as the sound volume.
    /// </summary>
    private void ReadOrWrite_v1(IFileStream stream)
    {
        stream.ReadOrWriteRxEnum(ref language);
        stream.ReadOrWriteRxFloat(ref musicVolume);
        stream.ReadOrWriteRxFloat(ref soundVolume);
        stream.ReadOrWriteRxBool(ref isCompleteTutorial);
        stream.ReadOrWriteBool(ref isReviewShowed);
        stream.ReadOrWriteRxBool(ref notice);
        stream.ReadOrWriteRxBool(ref noticeNight);
    }

    private void ReadOrWrite_v2(IFileStream stream)
    {
        ReadOrWrite_v1(stream);
        stream.ReadOrWriteRxBool(ref isCompleteTutorialGameplay);
    }

    private void ReadOrWrite_v3(IFileStream stream)
    {
        ReadOrWrite_v2(stream);
        stream.ReadOrWriteRxString(ref nickName);
    }

    private void ReadOrWrite_v4(IFileStream stream)
    {
        ReadOrWrite_v3(stream);
        stream.ReadOrWriteBool(ref isChangeNameFirstTime);
    }

    private void ReadOrWrite_v5(IFileStream stream)
    {
        ReadOrWrite_v4(stream);
        stream.ReadOrWriteBool(ref needToLogin);
    }

    private void ReadOrWrite_v6(IFileStream stream)
    {
        ReadOrWrite_v5(stream);
        stream.ReadOrWriteBool(ref isFirstTimePlay);
    }

    private void ReadOrWrite_v7(IFileStream stream)
    {
        ReadOrWrite_v6(stream);
        stream.ReadOrWriteEnum(ref lastLoginStatus);
    }

    private void ReadOrWrite_v8(IFileStream stream)
    {
        ReadOrWrite_v7(stream);
        stream.ReadOrWriteString(ref UID);
    }

    private void ReadOrWrite_v9(IFileStream stream)
    {
        ReadOrWrite_v8(stream);
        stream.ReadOrWriteBool(ref reservedA);
        stream.ReadOrWriteBool(ref reservedB);
    }

    /// <summary>
    /// A v9 save ends before this flag, which then keeps its initial true.
    /// </summary>
    private void ReadOrWrite_v10(IFileStream stream)
    {
        ReadOrWrite_v9(stream);
        stream.ReadOrWriteRxBool(ref isEnableVfxRx);
    }
}
