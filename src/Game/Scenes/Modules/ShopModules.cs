using System.Linq;
using _Zembl.Scripts;
using _Zembl.Scripts.Characters;
using Game.Art.People;
using Game.Scenes.People;
using Game.Scenes.Shop;
using Game.Screens.Hud;
using Game.Screens.Shift;
using Quorvel.Dunmarrow;
using ZemblScripts.Effects;

namespace Game.Scenes.Modules;

/// <summary>Brings a shop that is not yet in a scene to life: its cast, its traffic and the three timed modules.</summary>
internal sealed class ShopModules
{
    /// <summary>The seconds that it takes to read a question, which cost no bonus.</summary>
    private const float ReadingTime = 4;

    public ShopModules(CoffeeShop shop)
    {
        Waypoints.Attach(shop.Places);
        AddTraffic(shop.Street);
        shop.Cameras.Volume.SceneObject.Add(new CameraEffects());

        var guide = new ShiftGuide();
        Frames =
        [
            MorningRush
                .Build(shop, guide)
                .With(
                    new StreaksInPlay
                    {
                        identifiers = [Streaks.Dialogue, Streaks.Upsale, Streaks.Tidy, Streaks.Quiz],
                    }
                ),
            HandOff
                .Build(shop, guide)
                .With(new StreaksInPlay { identifiers = [Streaks.Handoff, Streaks.Quiz] }),
            QuietAfternoon
                .Build(shop, guide)
                .With(new StreaksInPlay { identifiers = [Streaks.Dialogue, Streaks.Quiz] }),
        ];
        Root = new SceneObject("Modules").With(
            new SceneObject("Cast").With([
                new CharacterManager(),
                .. Cast.Customers.Concat(WalkIns.All).Select(Person.Build),
            ]),
            new MinigameTimeBonusAwarder { scoreDefinition = "Bonus.Time", graceTime = ReadingTime },
            guide,
            TaskButtonScreen.Build(),
            NextStepScreen.Build(guide),
            RushBannerScreen.Build()
        );
    }

    /// <summary>Add it to the scene after the shop and before the frames, which look the cast up as they are created.</summary>
    public SceneObject Root { get; }

    /// <summary>The storyboard frame of each module.</summary>
    public SceneObject[] Frames { get; }

    private static void AddTraffic(Street street)
    {
        var cars = new ItemPool { items = [.. street.Cars], pickType = ItemPool.PickType.Sequential };
        street.Traffic.With(
            cars,
            new CarSimulator
            {
                cars = cars,
                frontLaneX = Street.FrontLaneX,
                backLaneX = Street.BackLaneX,
                leftZ = Street.LeftZ,
                rightZ = Street.RightZ,
                driveTime = 8,
                firstSpawn = 1,
                spawnRate = new(5, 11),
            }
        );
    }
}
