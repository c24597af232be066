using Pebbleton.Engine;
using Pebbleton.Game.Shell;

namespace Pebbleton.Game.House;

/// <summary>
/// A house next button: after half a second it switches to its target room (background, character, room and star
/// flags, fresh star spots), counts room changes for the rate-us panel and the static ad, then hands over to the
/// object named "checking".
/// </summary>
public sealed class next_btn : Behaviour
{
    // rate_index: room changes since the rate-us panel last showed (0..3); doubleindex is not used
    public static int sceneindex, rate_index, doubleindex;

    // background of the room this button stands in, and of the room it leads to
    public SceneObject? curentbg, nextbg;
    // backgrounds of garden, bathroom, bedroom, kitchen and TV lounge
    public SceneObject? bg_g, bg_bath, bg_bed, bg_k, bg_tv;
    // room characters of garden, bathroom, bedroom, kitchen and TV lounge
    public SceneObject? char1, char2, char3, char4, char5;
    public List<SceneObject> videos = new();
    // the rate-us panel, and the menu root hidden when a room is entered
    public SceneObject? rateus_panel, main_;
    // which room this button last switched to
    public bool garden_, bathroom_, bedroom_, kitchen_, tvlaunge;

    enum Room { Garden, Bathroom, Bedroom, Kitchen, Tv }

    public override void Awake()
    {
        var gm = GameManager.Instance;
        gm.tv_star = gm.bed_star = gm.bath_star = gm.garden_star = gm.kitchen_star = false;
    }

    public void gototvlaunge() { Videos(true); FirstHalf(nameof(scenetv)); }
    public void gotobathroom() => FirstHalf(nameof(scenebathroom));
    public void gotobedroom() { Videos(false); FirstHalf(nameof(scenebedroom)); }
    public void gotokitchen() { Videos(false); FirstHalf(nameof(scenekitchen)); }

    public void gotogarden()
    {
        sceneindex++;
        Services.Vibration.Vibrate();
        Videos(false);
        Invoke(nameof(scenegarden), 0.5f);
    }

    public void gotomain() => Runtime.Scenes.LoadScene(0);

    void FirstHalf(string second)
    {
        sceneindex++;
        Services.Vibration.Vibrate();
        Invoke(second, 0.5f);
    }

    void Videos(bool shown)
    {
        foreach (var v in videos) v?.SetActive(shown);
    }

    public void scenegarden() => SecondHalf(Room.Garden);
    public void scenebathroom() => SecondHalf(Room.Bathroom);
    public void scenebedroom() => SecondHalf(Room.Bedroom);
    public void scenekitchen() => SecondHalf(Room.Kitchen);
    public void scenetv() => SecondHalf(Room.Tv);

    void SecondHalf(Room room)
    {
        if (++rate_index == 4)
        {
            rate_index = 0;
            rateus_panel?.SetActive(true);
        }
        var gm = GameManager.Instance;
        switch (room)
        {
            case Room.Garden: gm.garden_star = true; break;
            case Room.Bathroom: gm.bath_star = true; break;
            case Room.Bedroom: gm.bed_star = true; break;
            case Room.Kitchen: gm.kitchen_star = true; break;
            case Room.Tv: gm.tv_star = true; break;
        }
        Invoke(nameof(w8), 1f);

        string spots = room switch
        {
            Room.Garden => "poses_of_stars_g", Room.Bathroom => "poses_of_stars_bath", Room.Bedroom => "poses_of_stars_b",
            Room.Kitchen => "poses_of_stars_k", _ => "poses_of_stars",
        };
        variabletruefalse.Room(tv: room == Room.Tv, bath: room == Room.Bathroom, bed: room == Room.Bedroom,
            kitchen: room == Room.Kitchen, garden: room == Room.Garden);

        var backgrounds = new[] { bg_g, bg_bath, bg_bed, bg_k, bg_tv };
        var characters = new[] { char1, char2, char3, char4, char5 };
        for (int i = 0; i < backgrounds.Length; i++)
            if (i != (int)room) backgrounds[i]?.SetActive(false);
        curentbg?.SetActive(false);
        nextbg?.SetActive(true);
        // the spots are in the room just shown: place its stars once it is there
        (Runtime.Find(spots)?.GetComponent<star_random_spawn>())?.change_pos();

        garden_ = room == Room.Garden;
        bathroom_ = room == Room.Bathroom;
        bedroom_ = room == Room.Bedroom;
        kitchen_ = room == Room.Kitchen;
        tvlaunge = room == Room.Tv;
        main_?.SetActive(false);
        for (int i = 0; i < characters.Length; i++) characters[i]?.SetActive(i == (int)room);
    }

    public void w8()
    {
        if (Runtime.Find("checking")?.GetComponent<checking>() is { } c) c.check();
    }
}
