using Casino.Slots.Titles.FirstFrameworkPattern;

namespace Casino.Slots.Titles.Pandrevi;

// Pandrevi does everything on the shared road; its own pieces are the bet panel's layouts and coin-bar shine.

public class PandreviGameManagerTesting : TitleManagerTesting { }

public class PandreviSpinTesting : TitleSpinTesting { }

public class PandreviReelTesting : TitleReelTesting { }

public class PandreviDisplayItemTesting : TitleDisplayItemTesting { }

public class PandreviBonusTesting : TitleBonusTesting { }
