using System.Numerics;
using HideSeek.Engine.Core;
using HideSeek.Engine.Physics;
using HideSeek.Engine.Storage;
using HideSeek.Engine.UI;
using HideSeek.Game.Ads;
using HideSeek.Game.App.Autoplay;
using HideSeek.Game.Characters;
using HideSeek.Game.Content;
using HideSeek.Game.Content.Maps;
using HideSeek.Game.Content.Reading;
using HideSeek.Game.Match;
using HideSeek.Game.Match.Collectibles;
using HideSeek.Game.Save;
using HideSeek.Game.Tests.Match;
using HideSeek.Game.Vocabulary;
using HideSeek.Game.Vocabulary.Records;

namespace HideSeek.Game.Tests.Support;

/// <summary>A level on the map of a chosen boss, with the human played through its stick and hide button, and map triggers laid where a test needs them.</summary>
public sealed class CharacterGame : IDisposable
{
    public readonly GameHost game;

    /// <summary>The game on the first map whose boss is <paramref name="boss"/>.</summary>
    public CharacterGame(TypeBossPerMap boss = TypeBossPerMap.Blue, int seed = 1, MapFile? map = null, IAdsClient? ads = null)
    {
        var store = new MemoryKeyValueStore();
        var probe = ContentLoader.Load(ContentFolder.Find()).mapData.listMaps;
        store.SetInt(DataController.MAP_INDEX, probe.ToList().FindIndex(m => m.typeBossperMap == boss));
        game = new GameHost(store, seed, map, ads: ads);
    }

    /// <summary>Disposes the game's scene, and with it the scene's singletons.</summary>
    public void Dispose() => game.Dispose();

    public GameController gc => game.gc;
    public HeadlessHost host => game.host;
    public MainPlayer human => (MainPlayer)game.Slot(0);
    public Joystick stick => human._fixedJoystick!;

    /// <summary>The level started from the menu's mode button, as a player does: the HUD shows its stick and, hiding, its hide button.</summary>
    public CharacterGame Start(GameMode mode, int seekers = 1)
    {
        gc.numberOfSeekers = seekers;
        game.PlayFromMenu(mode);
        // Offers that interrupt a level (half time, second chance, revive) are turned down as a player in a hurry would.
        host.scene.CreateGameObject("Screens player").AddComponent<AutoStart>().mode = mode;
        return this;
    }

    /// <summary>Presses the HUD's hide button as a tap would.</summary>
    public void PressHide() => UiSystem.Of(host.scene).Press(HideSeek.Game.UI.ButtonNames.HideUnderBox);

    /// <summary>Holds the stick at (<paramref name="x"/>, <paramref name="y"/>) for <paramref name="seconds"/>.</summary>
    public void Hold(float x, float y, float seconds)
    {
        stick.SetInput(new Vector2(x, y));
        host.RunSeconds(seconds);
    }

    /// <summary>Lets go of the stick.</summary>
    public void Release() => stick.ResetJoystick();

    /// <summary>Puts <paramref name="who"/> at <paramref name="at"/> and keeps it there (its agent off, for a bot).</summary>
    public void Pin(Player who, Vector3 at)
    {
        who.SetNavMesh(false);
        who.transform.position = at;
    }

    /// <summary>Every character but <paramref name="keep"/> is put far off the map and left there (bots with their agents
    /// off), out of every cone and rescue circle: a test watches its own characters undisturbed.</summary>
    public void Isolate(params Player[] keep)
    {
        var players = gc._listPlayers;
        for (int slot = 0; slot < players.Count; slot++)
        {
            if (keep.Contains(players[slot])) continue;
            Pin(players[slot], new Vector3(1000f + 20f * slot, 1.5f, 1000f));
        }
    }

    /// <summary>The seekers (not the human) sent away as <see cref="Isolate"/> does.</summary>
    public void SendSeekersAway() => Isolate(gc._listPlayers.Where(p => p.GetRole == Role.Hide || p == human).ToArray());

    /// <summary>A trigger box tagged <paramref name="tag"/> at <paramref name="at"/> on the trigger layer.</summary>
    public GameObject Trigger(string tag, Vector3 at, Vector3 size)
    {
        var go = host.scene.CreateGameObject(tag);
        go.tag = tag;
        go.layer = host.scene.physics.layers.NameToLayer(LayerData.Trigger);
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = true;
        return go;
    }

    /// <summary>A free collectible lying at <paramref name="at"/>, listed with the map's.</summary>
    public ObjectScript Collectible(Vector3 at)
    {
        var go = Trigger(MapTags.Object, at, new Vector3(1f));
        var obj = go.AddComponent<ObjectScript>();
        if (gc.objectsParent != null) go.transform.SetParent(gc.objectsParent.transform);
        gc._listObjects.Add(obj);
        return obj;
    }

    /// <summary>The base's delivery trigger over the map's base.</summary>
    public void BaseTrigger()
    {
        var at = gc.basePosition!.transform.position;
        Trigger(MapTags.Base, at, new Vector3(5f, 3f, 5f));
    }

    /// <summary>A lurking-free drain pad of list index <paramref name="index"/> at <paramref name="at"/>.</summary>
    public Purple Pad(Vector3 at)
    {
        var pad = Trigger(MapTags.Purple, at, new Vector3(2f, 3f, 2f)).AddComponent<Purple>();
        pad.index = gc._listPurples.Count;
        pad.level = gc;
        gc._listPurples.Add(pad);
        return pad;
    }
}
