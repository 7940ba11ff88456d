using Engine;
using Engine.UI;

namespace Casino.Lobby;

// Components that only mark objects of the lobby scene; they have no behaviour.

public class ChangeCategorySprite : Component
{
    public Image? image;
}

public class LotteryVariantsSetup : Component { }

public class ChangeMenu : Component { }

public class ProgressUpdate : Component
{
    public Text? text;
    public Image? circle;
    public float value;
}
