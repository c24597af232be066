using Pebbleton.Engine;
using Pebbleton.Engine.Audio;
using Pebbleton.Engine.Visuals;

namespace Pebbleton.Game.House;

/// <summary>The TV set: each tap moves on one step, channel 1, 2, 3 and off.</summary>
public sealed class tv_channels : Behaviour
{
    // channel 1, channel 2, channel 3
    public VideoPlayer? video, video2, video1;
    // sound of channel 1, channel 2, channel 3
    public AudioSource? audio1, audio3, audio2;
    // the TV screen
    public RawImage? obj;
    // the TV's "on" picture, shown until the TV is switched off
    public SceneObject? loadingtv;
    // step the next tap performs: 1..3 show that channel, 4 switches off
    public int number = 1;

    public void Onclickchnnel()
    {
        // a channel left before it was ready never starts
        StopAllSequences();
        switch (number)
        {
            case 1:
                loadingtv?.SetActive(true);
                Off(video1, audio2);
                Off(video2, audio3);
                On(video, audio1);
                break;
            case 2:
                Off(video, audio1);
                Off(video1, audio2);
                On(video2, audio3);
                break;
            case 3:
                Off(video2, audio3);
                Off(video, audio1);
                On(video1, audio2);
                break;
            case 4:
                number = 0;
                loadingtv?.SetActive(false);
                Off(video, audio1);
                Off(video2, audio3);
                Off(video1, audio2);
                break;
        }
        number++;
    }

    void On(VideoPlayer? v, AudioSource? s)
    {
        HouseProps.Task(Runtime, "TV", 10);
        StartSequence(VideoStart.Run(v, obj, s));
    }

    static void Off(VideoPlayer? v, AudioSource? s)
    {
        v?.Stop();
        s?.Stop();
    }
}
