namespace Game.Screens.Kit.Style;

// The measures that one screen or one kind of card lays out with, by the part of the game they belong to.
public static partial class Sizes
{
    // Signing in.

    /// <summary>The policy's text on its page, which scrolls until it has been read to its end.</summary>
    public const float PolicyText = 300;
    public const float LobbyMargin = 48;
    public const float LobbyLogo = 48;

    // The main menu.

    /// <summary>The main menu's pages start a huge gap below its bar.</summary>
    public const float MenuPageTop = MenuBar + Space.Huge;
    public const float QuitCard = 520;
    public const float SurveyIcon = 96;

    /// <summary>The row of the tutorial's four steps.</summary>
    public const float TutorialSteps = 1056;
    public const float Leaderboard = 520;
    public const float LeaderboardRow = 44;
    public const float LeaderboardRank = 32;
    public const float LeaderboardScore = 64;

    /// <summary>The track of a settings switch, and the handle that slides along it.</summary>
    public static readonly Vector2 SwitchTrack = new(56, 32);
    public static readonly Vector2 SwitchHandle = new(24);

    /// <summary>A shift's card on the menu: its picture, its name and a few lines of description.</summary>
    public const float ShiftCardWidth = 336;
    public const float ShiftCardHeight = 344;
    public const float ShiftCardPicture = 152;
    public const float ShiftCardDescription = 58;

    // A shift: its HUD, its results and its messages.

    /// <summary>The score bar in its corner, before the score screen enlarges it.</summary>
    public static readonly Vector2 ScoreBar = new(368, 64);
    public const float ScoreBarStar = 32;
    public const float ScoreBarNumber = 80;

    /// <summary>The dark ring round each star of the score bar.</summary>
    public const float ScoreBarStarRing = ScoreBarStar + Space.Small;

    /// <summary>The card of a shift's verdict, with the score bar's place at its top.</summary>
    public static readonly Vector2 ScoreCard = new(640, 544);

    /// <summary>The turning rays behind the five-star badge.</summary>
    public const float BadgeRays = 760;

    /// <summary>The five-star badge; the celebration shows it at twice this size.</summary>
    public const float AwardBadge = 180;

    /// <summary>A cream rim lies between the badge's honey edge and its plum face.</summary>
    public const float AwardBadgeRim = 7;
    public const float AwardBadgeFace = 9;
    public const float TaskButton = 64;
    public const float MessageContext = 480;
    public const float Briefing = 560;
    public const float BriefingPicture = 208;

    /// <summary>The plan of a mission: the shop's floor at one scale both ways, so that the player's arrow points as they look.</summary>
    public const float MissionMapWidth = 224;
    public const float MissionMapHeight = 168;

    /// <summary>The walls, as the plan's outline draws them.</summary>
    public const float MissionMapWall = 3;

    // A conversation.

    /// <summary>The cards of a conversation: what is said and the choices that answer it.</summary>
    public const float ConversationCard = 560;

    /// <summary>The key beside a choice.</summary>
    public const float ChoiceKey = 28;

    /// <summary>The ring that counts down the time left to choose.</summary>
    public const float ChoiceCountdown = 88;

    // The minigames' cards.

    /// <summary>The cell of an answer that is a picture, with its key below it.</summary>
    public static readonly Vector2 AnswerPictureCell = new(212, 228);
    public const float HotspotPicture = 464;

    /// <summary>A picture with places to find is as wide as three halves of its height, with the card's padding.</summary>
    public const float HotspotCard = HotspotPicture * 3 / 2 + 2 * Space.Huge;
    public const float RankingRow = 56;

    // The step scenarios: their menu, their run and their summary.

    /// <summary>The selection's pages start a large gap below its bar.</summary>
    public const float SelectionPageTop = MenuBar + Space.Large;
    public const float CategoryCardWidth = 328;
    public const float CategoryCardHeight = 248;
    public const float CategoryCardDescription = 64;
    public const float CategoryBar = 160;
    public const float SubCategoryBar = 200;

    /// <summary>A scenario's tile in the selection, with its picture, its stamp, its stars and the pop-ups it opens.</summary>
    public const float ScenarioTileWidth = 288;
    public const float ScenarioTileHeight = 312;
    public const float ScenarioTilePicture = 136;

    /// <summary>The stamp as laid out; it lands a fifth larger, and must stay clear of the play choice under it.</summary>
    public const float ScenarioTileStamp = 60;

    /// <summary>As wide as the tile less a small margin, so that nothing of the tile peeks out beside it.</summary>
    public const float ScenarioTilePopup = ScenarioTileWidth - 2 * Space.Small;
    public const float ScenarioTileNotice = 264;
    public const float ScenarioTileStar = 20;

    /// <summary>The celebration once every scenario is certified: rays, a trophy, the words and stars round them.</summary>
    public const float CelebrationRays = 480;
    public const float CelebrationTrophy = 160;
    public const float CelebrationStar = 56;
    public const float CelebrationSmallStar = 32;
    public const float CelebrationWordsLift = 96;
    public const float CelebrationStarMargin = 64;
    public const float CertifiedLogo = 96;

    /// <summary>A medal of the selection's badges.</summary>
    public const float BadgeMedal = 56;

    /// <summary>The bands that close over the top and the bottom of the screen while a scenario plays a scene.</summary>
    public const float CinematicBar = 72;

    /// <summary>The overlay's column: a narrow card's text and its padding.</summary>
    public const float OverlayColumn = NarrowCard + 2 * Space.Huge;
    public const float OverlayStepTile = 12;
    public const float OverlayIndicator = 8;

    /// <summary>The step strip: its tiles and the indicator under the current one.</summary>
    public const float OverlayStrip = OverlayStepTile + OverlayIndicator;

    /// <summary>How far below the top of the window the streak row's top lies, clear of the overlay's leave button.</summary>
    public const float StreakRowTop = Control + Space.Large;

    /// <summary>The hint button of an application step, which fits inside the current milestone's pill.</summary>
    public const float MilestoneHintButton = 28;

    /// <summary>The gap that the current milestone keeps at its start for the hint button.</summary>
    public const float MilestoneHint = MilestoneHintButton + Space.Tiny;
    public const float HighscoresColumn = 400;
    public const float SummaryStar = 48;
    public const float SummaryResults = 480;
    public const float SummaryStepTile = 16;

    /// <summary>The summary's title and stars keep clear of the stamp in its corner, which lands inside it.</summary>
    public const float SummaryStampRoom = HeroIcon + Space.Large;
    public const float SummaryStamp = 80;
    public const float SummaryStampScale = SummaryStamp / SummaryStampRoom;

    // Till training.

    public const float TillCategoryCard = 260;
    public const float TillModuleTile = 150;

    /// <summary>The strip of module tiles leaves room for the selected tile to swell.</summary>
    public const float TillModuleStrip = TillModuleTile * 1.3f;

    /// <summary>
    /// The body of a till module's card, its description or its board, which take turns in the same room so that the
    /// card's buttons stay where they are.
    /// </summary>
    public const float TillModuleCardBody = 184;

    /// <summary>A plain page dot; the selected one grows to twice this.</summary>
    public const float PageDot = 10;

    /// <summary>The round button around a page dot, wider than the dot at its largest so that it is easy to hit.</summary>
    public const float PageDotButton = 28;

    /// <summary>A page of the till's tutorial: a recorded screen of the till and the caption under it.</summary>
    public const float TillTutorialPictureWidth = 480;
    public const float TillTutorialPictureHeight = 274;
    public const float TillTutorialCaption = 300;

    // The developer's screens.

    /// <summary>The dialog tester's side card stays clear of the bottom third, where the dialog offers its choices: the lists scroll instead.</summary>
    public const float TesterProperties = 136;
    public const float TesterReflections = 112;
    public const float LogRow = 36;

    /// <summary>The button that opens a line's stack trace, inside its row.</summary>
    public const float LogExpander = LogRow - Space.Small;

    /// <summary>A stack trace starts under its line's text, past the line's icon.</summary>
    public const float LogTraceIndent = SmallIcon + Space.Small;
}
