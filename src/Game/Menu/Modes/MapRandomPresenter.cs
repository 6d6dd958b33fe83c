namespace Townwatch.Menu;

/// <summary>The random tab's map, which shrinks to the height that the tab leaves it.</summary>
/// <param name="details">Stands beside the map, over the play button.</param>
public sealed class MapRandomPresenter(Element details) : MapPresenter(FullHeight, SceneNames.Random)
{
    const float FullHeight = 440, heightFirstBorder = FullHeight + MapFrame.Rim;

    Element room = null!;

    public void HandleUIMap() => Map.imgBoder.Height = Math.Min(room.Height, heightFirstBorder);

    protected override void PlayMode()
    {
        TutorialManager.instance.StartTutorialRandom();
        LoadMatch();
    }

    protected override float GetHeightFirstImgMap()
    {
        HandleUIMap();
        return base.GetHeightFirstImgMap() - (heightFirstBorder - Map.imgBoder.Height);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ResolutionController.instance.notifyChangedResolutionRx.Skip(1).Subscribe(_ => SetAnchorForImgMap()).AddTo(this);
    }

    protected override Element Layout() => Panel(
        room = Stack(Map.Element.At(Anchor.Center)).Clipped().Fill(20, 22, 440, 28),
        Column(details.Flex(), btnStart.Width(400)).Fill(LobbyLook.ModeWidth - 432, 22, 28, 30));
}
