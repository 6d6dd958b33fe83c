/*
 * Holds one tutorial step and works out the facts that its stream does not carry. ReadOrWrite
 * passes the fields in a fixed order, lets both target slots stream themselves, and then derives
 * the number of targets and whether the step belongs to a match. Each slot parses its two position
 * texts into coordinates as soon as they are streamed, so a malformed position fails there and not
 * when the step is shown.
 */
namespace Townwatch.Data;

/// <summary>One tutorial step: what starts it, what it says and up to two things that it points at.</summary>
public sealed class TutorialConfigItem : BaseConfigItem
{
    public const int LOCATION_TUT_COUNT = 2;

    /// <summary>The steps that run in menus.</summary>
    private static readonly string[] indexTutorialNotGamePlay =
        ["select_upgrade_btn", "select_stage", "select_start", "select_special_event", "introduce_base_entrances_01"];

    public string mission = ""; // the step's id
    public GameModeType gameModeType;
    public TriggerTutorial when_trigger;
    public int when_trigger_value;
    public ActiveTriggerTutorial action_to_trigger;
    public float action_to_trigger_value;
    public string tut_text = "";
    public DirectionType location_space_text;
    /// <summary>
    /// The elements are structs: copying one to a local and changing it leaves the array as it was.
    /// </summary>
    public readonly LocationTutObject[] location_tuts = new LocationTutObject[LOCATION_TUT_COUNT];
    /// <summary>
    /// From 0 to 2, and not streamed: ReadOrWrite sets it from the slots.
    /// </summary>
    public int countStepTutorial;
    /// <summary>
    /// Also derived in ReadOrWrite. TutorialConfig looks for the first step with this flag to
    /// restart an interrupted tutorial.
    /// </summary>
    public bool isTutorialGamePlay;

    public override void ReadOrWrite(IFileStream stream)
    {
        stream.ReadOrWriteString(ref mission);
        stream.ReadOrWriteEnum(ref gameModeType);
        stream.ReadOrWriteEnum(ref when_trigger);
        stream.ReadOrWriteInt(ref when_trigger_value);
        stream.ReadOrWriteEnum(ref action_to_trigger);
        stream.ReadOrWriteFloat(ref action_to_trigger_value);
        stream.ReadOrWriteString(ref tut_text);
        stream.ReadOrWriteEnum(ref location_space_text);
        stream.ReadOrWriteSlots(location_tuts);
        // Must follow the slots, since it counts those whose location is not none. Changing a slot
        // later does not update the count.
        countStepTutorial = location_tuts.Count(target => target.tut_location != LocationTutorial.none);
        // Any mission outside the menu list counts as in-match, so the id of a new menu step must
        // be added to that list.
        isTutorialGamePlay = !indexTutorialNotGamePlay.Contains(mission);
    }

    /// <summary>
    /// True when either slot names the tab, even one whose location is none.
    /// </summary>
    public bool IsHaveTabTutorial(TabTutorial tabTutorial) => Array.Exists(location_tuts, target => target.tut_btn == tabTutorial);

    public bool IsCompleteTutorial() => mission == "complete_tutorial";

    public struct LocationTutObject : IRowSlot
    {
        public LocationTutorial tut_location;
        public TabTutorial tut_btn;
        public string tut_btn_position;
        public DirectionType direction_arm;
        public TutorialArrow tutorial_arrow;
        public DirectionType direction_arrow;
        public string tut_arrow_position;

        // The two positions, parsed; -1 for "none".
        public int x, y, x_arrow, y_arrow;

        public void ReadOrWrite(IFileStream stream)
        {
            stream.ReadOrWriteEnum(ref tut_location);
            stream.ReadOrWriteEnum(ref tut_btn);
            stream.ReadOrWriteString(ref tut_btn_position);
            // Parsed right after its text is streamed. Code that assigns tut_btn_position directly
            // must call this itself, or x and y keep their old values.
            SetPosition();
            stream.ReadOrWriteEnum(ref direction_arm);
            stream.ReadOrWriteEnum(ref tutorial_arrow);
            stream.ReadOrWriteEnum(ref direction_arrow);
            stream.ReadOrWriteString(ref tut_arrow_position);
            SetPositionArrow();
        }

        public void SetPosition() => (x, y) = ParsePosition(tut_btn_position);

        public void SetPositionArrow() => (x_arrow, y_arrow) = ParsePosition(tut_arrow_position);

        /// <summary>
        /// "3,4" gives (3, 4), and pieces after the second are ignored, so "3,4,5" gives the same.
        /// "none" must match exactly; a single number such as "3" throws.
        /// </summary>
        private static (int, int) ParsePosition(string text) => text.Split(',') switch
        {
            ["none"] => (-1, -1),
            [var first, var second, ..] => (Coordinate(text, first), Coordinate(text, second)),
            _ => throw new FormatException($"a position is \"x,y\" or \"none\", not \"{text}\""),
        };

        private static int Coordinate(string text, string piece)
        {
            try
            {
                return StaticUtils.StringToInt(piece);
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                // Quotes the whole position as well as the failing piece, since a piece alone
                // would be hard to find in the table.
                var reason = $"a position is \"x,y\" or \"none\", and in \"{text}\" {CellText.WhyNot(piece, typeof(int), error)}";
                // Keeps the kind of exception, so callers can still tell a number that is too
                // large from text that is no number.
                throw error is OverflowException ? new OverflowException(reason, error) : new FormatException(reason, error);
            }
        }
    }
}
