using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.Wendoria;

// Wendoria is the plain title: everything it does is the shared road's.

public class WendoriaManagerTesting : PlainTitleManagerTesting { }

public class WendoriaSpinTesting : ScatterTitleSpinTesting { }

public class WendoriaReelTesting : TitleReelTesting { }

public class WendoriaDisplayItemTesting : TitleDisplayItemTesting { }

public class WendoriaBonusTesting : PlainTitleBonusTesting
{
    public WendoriaUIManagerTesting? wendoriaUiManager;
}

/// <summary>The coin bar shines for a second as each count-up ends.</summary>
public class WendoriaUIManagerTesting : TitleUIManagerTesting
{
    protected override void OnCountUpDone() => DisplayCoinEffect();
}
