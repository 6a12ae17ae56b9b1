/*
 * Wires the game together from loaded content. Register repairs the saved values, then hands the
 * engine two build callbacks, which capture the content, store, clock and screen settings. When
 * the game scene loads, BuildGame creates its objects in dependency order: templates, saved data,
 * camera and light, the eight characters, sound and UI, and finally the match controller, whose
 * Setup receives references to what came before. The roster list links these steps, since its slot
 * 0 is the human that the stick, the seen badge and the light attach to.
 */
using HideSeek.Engine.Core;
using HideSeek.Engine.Device;
using HideSeek.Engine.Rendering;
using HideSeek.Engine.Storage;
using HideSeek.Game.Ads;
using HideSeek.Game.Audio;
using HideSeek.Game.Characters;
using HideSeek.Game.Characters.Models;
using HideSeek.Game.Content;
using HideSeek.Game.Match;
using HideSeek.Game.Match.Maps;
using HideSeek.Game.Match.Services;
using HideSeek.Game.Save;
using HideSeek.Game.UI;
using HideSeek.Game.UI.FreeSkin;
using HideSeek.Game.UI.Screens;
using HideSeek.Game.UI.Settings;
using HideSeek.Game.UI.Shop;
using HideSeek.Game.UI.Tutorials;
using HideSeek.Game.UI.Widgets;
using HideSeek.Game.Vision;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.App;

/// <summary>Registers the game's scenes: the loading scene at build index 0 and the game scene at 1.</summary>
public static class GameScenes
{
    /// <summary>Build index of the loading scene.</summary>
    public const int LoadingScene = 0;
    /// <summary>Build index of the game scene.</summary>
    public const int GameScene = 1;
    /// <summary>Characters that live in the game scene: the human and seven bots.</summary>
    public const int Characters = 8;

    /// <summary>
    /// Adds both scenes to <paramref name="scene"/>, from content already loaded and checked.
    /// The saved progress lives in <paramref name="store"/>, the daily check reads <paramref name="clock"/>;
    /// without <paramref name="services"/> the
    /// offers ask the run's ads client, level events go to the analytics catalogue and the tutorials are the scene's own.
    /// </summary>
    public static void Register(Scene scene, GameContent content, IKeyValueStore store, IClock clock, GameServices? services = null)
    {
        // Checked here because the store and clock are otherwise only captured for later, and a
        // null would surface inside a scene build, far from the caller who passed it.
        ArgumentNullException.ThrowIfNull(store);
        ArgumentNullException.ThrowIfNull(clock);
        // AddBuildScene takes no index, so a scene's index follows from its place in the order.
        // One scene registered earlier would shift the game scene from 1 to 2, while the loader
        // and ForcedBoss still use the GameScene constant.
        if (scene.buildSceneCount != 0) throw new InvalidOperationException("the game's scenes must be the first registered");
        var models = content.models;
        string names = content.botNames;
        var outside = services ?? new GameServices();
        // Before anything reads it: a value out of range (a save from a larger content folder) would stop every start.
        if (ProgressRepair.Heal(store, LimitsOf(content)) is { } healed) outside.notice(healed);
        var screens = new ScreenSetup(content.sounds, content.screenTuning, content.loseTips, outside);
        GameIcons.Register(scene);
        // Must stay ahead of the game scene to receive index 0. The loader it builds then asks for
        // index 1.
        scene.AddBuildScene("Loading", s => LoadingSceneBuilder.Build(s, content.loading, new ItemPictures(content.skinData, models), content.skinData));
        scene.AddBuildScene("Game", s => BuildGame(s, content, models, names, store, clock, screens));
    }

    /// <summary>What this content and the game let the saved values be.</summary>
    public static ProgressLimits LimitsOf(GameContent content) => new(content.mapData.listMaps.Count, LevelTurnover.LastLevel,
        FreeSkinProgress.Steps, content.skinFreeData.listSkinFree.Count, content.skinData);

    /// <summary>
    /// Bundles what the screens and services need beyond the content, made once in Register and
    /// reused by the game scene's callback.
    /// </summary>
    private sealed record ScreenSetup(SoundLibrary sounds, ScreenTuning tuning, LoseTips loseTips, GameServices services);

    /// <summary>The catalogue of every template the game scene instantiates.</summary>
    public static TemplateCatalog Templates(GameContent content, CharacterModels models, ModelParts parts)
    {
        // Entries are filed by kind and name, so a lookup needs both; the free-skin bar, for
        // example, asks for the Skin kind with a skin's name.
        var catalog = new TemplateCatalog();
        var skins = new SkinBuilder(parts);
        var boxes = new BoxBuilder(parts);
        foreach (var recipe in models.skins) catalog.Add(TemplateCatalog.Skin, skins.Player(recipe));
        foreach (var recipe in models.bosses) catalog.Add(TemplateCatalog.BossSkin, skins.Boss(recipe, models.bossOutline));
        foreach (var recipe in models.boxes)
        {
            // Each box recipe gives two entries, open and closed, under separate kinds: three
            // recipes make six box templates.
            catalog.Add(TemplateCatalog.Box, boxes.Open(recipe));
            catalog.Add(TemplateCatalog.ClosedBox, boxes.Closed(recipe));
        }
        var maps = new MapBuilder(parts, content.layers, content.drainPad);
        // The key is the map's name in content.maps, the same name that mapObjectData lists.
        foreach (var (name, file) in content.maps) catalog.Add(TemplateCatalog.Map, maps.Build(name, file));
        return catalog;
    }

    private static void BuildGame(Scene scene, GameContent content, CharacterModels models, string names,
        IKeyValueStore store, IClock clock, ScreenSetup setup)
    {
        // One ModelParts per scene build, shared by the skin, box and map builders and by the
        // character template.
        var parts = new ModelParts();
        var templates = Templates(content, models, parts);
        var layers = content.layers;
        // The layer table that names the physics layers here also supplies the characters' layer
        // index and the ground, wall, decor and object masks below, so indices and masks agree.
        foreach (var layer in layers.layers) scene.physics.layers.SetName(layer.index, layer.name);

        // The run's ads client: made with the first game scene and kept across loads.
        var adsClient = MediationAdsClient.In(scene);

        var dataObject = scene.CreateGameObject("DataController");
        var data = dataObject.AddComponent<DataController>();
        data.store = store;
        data.shopInfor = content.skinData;
        var daily = dataObject.AddComponent<DailyTimeChecker>();
        daily.store = store;
        daily.clock = clock;
        // Goes straight to the static analytics class, so a replacement passed in
        // GameServices.analytics does not receive this event.
        daily.onDaysPlaying = Analytics.Analytics.LogDaysPlaying;
        // Built before the UI because two of its buttons are adopted by the screens further down.
        var tutorial = TutorialPanelBuilder.Build(scene, content.tutorialPages);

        var cameraObject = scene.CreateGameObject("Main Camera");
        cameraObject.tag = Camera.MainCameraTag;
        var camera = cameraObject.AddComponent<Camera>();
        var follow = cameraObject.AddComponent<FollowCamera>();

        var lightObject = scene.CreateGameObject("Directional Light");
        lightObject.transform.localRotation = GameMath.Euler(50f, -30f, 0f);
        var light = lightObject.AddComponent<Light>();

        var mapContainer = scene.CreateGameObject("Maps").transform;
        var characters = new CharacterTemplate(parts, content.playerData, layers.IndexOf(LayerData.Character));
        var roster = new List<Player>();
        for (int slot = 0; slot < Characters; slot++)
        {
            // Slot 0 must be the human: roster[0] is cast to MainPlayer below. Slots 1 to 7 are
            // bots.
            var character = scene.Instantiate(slot == 0 ? characters.Human() : characters.Bot());
            var player = character.GetComponent<Player>()!;
            player.indexCharacter = slot;
            CharacterCone.Fit(player, content.vision, layers);
            roster.Add(player);
        }

        var sound = scene.CreateGameObject("SoundManager").AddComponent<SoundManager>();
        sound.Setup(setup.sounds);
        var ui = scene.CreateGameObject("UI").AddComponent<UIManager>();
        // Passes the method, not its present result, so the sound manager can ask again whenever
        // it needs the setting.
        sound.soundSwitch = ui.IsSoundOn;
        // Pairs maps with their files by position. A map gets null when the object list is shorter
        // or names an unknown file: with ten maps and eight object names, maps 8 and 9 get null.
        GameScreens.Build(ui, ui.gameObject, content.mapData.listMaps
            .Select((m, i) => (m.name, i < content.mapObjectData.listMapObjects.Count ? content.maps.GetValueOrDefault(content.mapObjectData.listMapObjects[i]) : null))
            .ToList());
        // The HUD's stick steers the human; its hide button calls the human's HideUnderBox.
        ((MainPlayer)roster[0])._fixedJoystick = ui.joyStick;
        // The same fallback is repeated for the match services below; keep both alike so the
        // screens and the match share one ads client.
        ui.Setup(follow, setup.services.ads ?? adsClient, setup.tuning, setup.loseTips, data);
        var shop = ShopScreen.Build(ui, ui.gameObject, content.skinData, models, templates, data, camera);
        ui.shop = shop;
        GameScreens.AdoptTutorialButtons(ui, tutorial.fullTutorButtonInMain, tutorial.fullTutorButton);
        // Expects a MenuKeys component on the UI object by now; this method does not add one
        // itself.
        SettingsScreen.Build(ui, ui.gameObject, ui.gameObject.GetComponent<MenuKeys>()!);
        var captions = Captions.Build(ui.gameObject, ui);
        // Needs the filled roster, so it comes after the character loop.
        captions.Follow(roster);
        SeenBadge.Build(ui, roster[0]);
        BuildFreeSkin(scene, ui, shop, content, models, templates);
        FrameRateReadout.Build(ui.popup.transform.parent!.gameObject, setup.services.frameRateReadout);

        var controller = scene.CreateGameObject("GameController").AddComponent<GameController>();
        // The controller receives the same roster list the captions follow, before Setup runs.
        controller.Adopt(roster);
        controller.skyBoxs.Add(new Material(Shader.SkyGradient, "Day sky"));
        controller.goldRescues.template = GoldRescueTemplate.Create();
        var safeAreaText = scene.CreateGameObject("SafeAreaText");
        safeAreaText.SetActive(false);
        // Comes last because the setup carries the UI, captions, templates, camera, light and
        // roster made above.
        controller.Setup(new MatchSetup
        {
            services = new MatchServices { screens = ui, sound = new CaptionedSound(sound, captions), analytics = setup.services.analytics, tutorials = setup.services.tutorials, ads = setup.services.ads ?? adsClient },
            templates = templates,
            mapValue = content.mapData,
            maps = content.mapObjectData,
            skillDisplay = content.skillDisplay,
            skillData = content.skillData,
            skillEffData = content.skillEffectData,
            textNames = names,
            theCamera = camera,
            followCamera = follow,
            theLight = light,
            mapContainer = mapContainer,
            ground = layers.Mask(LayerData.Ground),
            wall = layers.Mask(LayerData.Wall),
            decor = layers.Mask(LayerData.Decor),
            objects = layers.Mask(LayerData.Object),
            safeAreaText = safeAreaText,
            lightCaster = VisionSetup.AddLight(scene, roster[0].transform, content.vision.light, layers, CharacterTemplate.OriginHeight),
            warningOrange = VisionSetup.AddOrangeWarning(scene, camera),
        });
    }

    // The free-skin bar: its models are the shop's skins, dancing on their own, worn by nobody.
    private static void BuildFreeSkin(Scene scene, UIManager ui, SkinShop shop, GameContent content, CharacterModels models, TemplateCatalog templates)
    {
        FreeSkinScreen.Build(ui, shop, content.skinFreeData, name =>
        {
            var model = scene.Instantiate(templates.Get(TemplateCatalog.Skin, name));
            // Character slots run from 0 to 7, so -1 ties this display model to none of them. A
            // model without an AnimController is returned as it is.
            if (model.GetComponent<AnimController>() is { } relay) relay.index = -1;
            return model;
        }, new ItemPictures(content.skinData, models));
    }
}
