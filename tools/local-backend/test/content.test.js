'use strict';
const { test, before, after, describe } = require('node:test');
const assert = require('node:assert/strict');
const crypto = require('node:crypto');
const { start } = require('./support/helpers');

// The tests here share one running backend and only send it GET requests, so they don't depend on
// each other's order. Where one needs what a bundle holds, it finds the catalog entry by its key
// and downloads that entry's file under /content/bundles/, rather than reading files from disk.
describe('content catalog and bundles', () => {
  let b;
  before(async () => {
    b = await start({ threads: false });
  });
  after(async () => {
    await b.stop();
  });

  test('every game label, the start-up labels and the posters have a bundle', async () => {
    const { body: catalog } = await b.request('GET', '/content/catalog.json');
    const labels = new Set(catalog.bundles.flatMap((x) => x.labels));
    // Labels and keys are gathered apart because a game must be found both ways: its addressable
    // has to be some bundle's label and its slug has to be some bundle's key.
    const keys = new Set(catalog.bundles.map((x) => x.key));
    for (const l of ['login', 'lobby', 'game-posters', 'fishing-selection', 'bg-theme', 'rage-mood', 'nirvana-mood'])
      assert.ok(labels.has(l), l);
    // SelectionRoom and selectionRoom are both required. The set compares exact text, so one
    // spelling can't stand in for the other.
    for (const k of ['Login_Page', 'Main_Menu', 'SelectionRoom', 'selectionRoom', 'forceLogOutBox', 'exitBtn'])
      assert.ok(keys.has(k), k);
    // A category holds games directly and also inside its variants, and both are walked. This
    // needs variants to be an array for each category, even an empty one, or the flatMap throws.
    for (const g of b.ctx.gameList.categories.flatMap((c) => [...c.games, ...c.variants.flatMap((v) => v.games)])) {
      assert.ok(labels.has(g.addressable) && keys.has(g.slug), g.slug);
    }
    assert.equal(new Set(catalog.bundles.map((x) => x.file.toLowerCase())).size, catalog.bundles.length);
  });

  test('the mood playlists hold playable tunes', async () => {
    const { body: catalog } = await b.request('GET', '/content/catalog.json');
    const entry = catalog.bundles.find((x) => x.key === 'bg-theme');
    // The bundle is searched as raw bytes without unpacking it. A zip keeps its entry names
    // uncompressed, so the path can be found that way. Finding RIFF and WAVE also relies on the
    // sound being stored in the zip rather than deflated, which would hide those marks.
    const data = Buffer.from(await (await fetch(`${b.url}/content/bundles/${entry.file}`)).arrayBuffer());
    assert.ok(data.includes(Buffer.from('sounds/lobby-calm.wav')));
    assert.ok(data.includes(Buffer.from('RIFF')) && data.includes(Buffer.from('WAVE')));
  });

  test('each mood is a start-up bundle holding its values and every picture they name', async () => {
    const { unzipSync, strFromU8 } = require('fflate');
    const { body: catalog } = await b.request('GET', '/content/catalog.json');
    for (const mood of ['normal', 'rage', 'nirvana']) {
      const entry = catalog.bundles.find((x) => x.key === `Mood_${mood}`);
      // The optional chaining turns a missing bundle into a failed assertion that names the mood,
      // instead of a TypeError on undefined.
      assert.ok(entry?.labels.includes('login'), mood);
      const files = unzipSync(
        new Uint8Array(await (await fetch(`${b.url}/content/bundles/${entry.file}`)).arrayBuffer()),
      );
      const manifest = JSON.parse(strFromU8(files['manifest.json']));
      const values = JSON.parse(strFromU8(files['data/mood.json']));
      assert.equal(values.moodName, mood);
      const pictures = new Set(manifest.assets.filter((a) => a.file.endsWith('.png')).map((a) => a.name));
      // A picture field names a picture of the same bundle; the others are numbers, colours, positions, animations.
      for (const [field, value] of Object.entries(values)) {
        // A picture field is recognised by holding its own name as its value: a field "panel" with
        // the value "panel" needs both a manifest picture called panel and the file
        // sprites/mood/panel.png. The field moodName, with a value such as "rage", differs from
        // its name and is passed over.
        if (typeof value === 'string' && value === field)
          assert.ok(pictures.has(value) && files[`sprites/mood/${value}.png`], `${mood}.${field}`);
      }
      // The loop above asserts nothing for a field that fails its condition, so it would pass on a
      // mood without picture fields. This floor separately demands at least 40 distinct .png names
      // in the manifest.
      assert.ok(pictures.size >= 40, mood);
    }
  });

  test('the login screen and the lobby have their interface sounds, the fish rooms theirs, and the login screen its sound button pictures', async () => {
    const { body: catalog } = await b.request('GET', '/content/catalog.json');
    const sounds = catalog.bundles.find((x) => x.key === 'lobby-sounds');
    assert.ok(sounds.labels.includes('login'));
    const data = Buffer.from(await (await fetch(`${b.url}/content/bundles/${sounds.file}`)).arrayBuffer());
    for (const name of [
      'Click',
      'ButtonClick',
      'PopUp',
      'GameOpen',
      'Chime',
      'Theme',
      'MissionClaim',
      'ballMove',
      'ballReached',
      'Redeem',
      'newHourlySpin',
      'Win',
    ]) {
      // The whole entry path is searched for, not the bare name. With the "sounds/" prefix,
      // ButtonClick.wav can't satisfy the search for Click, and the match is case-sensitive.
      assert.ok(data.includes(Buffer.from(`sounds/${name}.wav`)), name);
    }
    // The fish rooms' sounds come with the room selection's download.
    const fish = catalog.bundles.find((x) => x.key === 'fish-room-sounds');
    assert.ok(fish.labels.includes('fishing-selection'));
    const login = catalog.bundles.find((x) => x.key === 'Login_Page');
    const page = Buffer.from(await (await fetch(`${b.url}/content/bundles/${login.file}`)).arrayBuffer());
    for (const name of ['sound-on', 'sound-off']) assert.ok(page.includes(Buffer.from(`sprites/${name}.png`)), name);
  });

  test('every bundle listed in game-sounds.json carries a clip for each sound its scenes register: tunes for the music, short effects for the rest', async () => {
    const { unzipSync, strFromU8 } = require('fflate');
    const sounds = require('../data/game-sounds.json');
    const { body: catalog } = await b.request('GET', '/content/catalog.json');
    // Every slot title is listed: each registers its sounds.
    const slots = b.ctx.gameList.categories.find((c) => c.name === 'Slots').games.map((g) => g.slug);
    for (const slug of slots) assert.ok(sounds.bundles[slug], `${slug} is not listed`);
    // The check runs in both directions: the loop above proves that no slot is left out of the
    // table, and this one proves that each key in the table, slot or not, has a bundle with its
    // clips. A new slot therefore needs an entry in game-sounds.json as well as a bundle.
    for (const [key, { music, effects }] of Object.entries(sounds.bundles)) {
      const entry = catalog.bundles.find((x) => x.key === key);
      assert.ok(entry, `no bundle ${key}`);
      const files = unzipSync(
        new Uint8Array(await (await fetch(`${b.url}/content/bundles/${entry.file}`)).arrayBuffer()),
      );
      // The manifest ties an asset's name to its file inside the zip, so clips are looked up by
      // name and their paths are free to change. If a name were listed twice, the map would keep
      // the later file.
      const listed = new Map(JSON.parse(strFromU8(files['manifest.json'])).assets.map((a) => [a.name, a.file]));
      for (const name of [...music, ...effects]) {
        const file = listed.get(name);
        const wav = file && Buffer.from(files[file]);
        // The header compared below takes 44 bytes. The length at offset 4 leaves out the first 8
        // bytes and the one at offset 40 counts only sample bytes, so a clip of 1,044 bytes must
        // hold 1,036 and 1,000. An extra chunk before the samples would move "data" away from
        // offset 36 and fail the comparison.
        assert.ok(wav && file.endsWith('.wav'), `${key}: ${name}`);
        // RIFF/WAVE, PCM, mono, 16-bit at the table's rate, the data chunk as long as the file says.
        assert.deepEqual(
          [
            wav.toString('ascii', 0, 4),
            wav.readUInt32LE(4),
            wav.toString('ascii', 8, 12),
            wav.readUInt16LE(20),
            wav.readUInt16LE(22),
            wav.readUInt32LE(24),
            wav.readUInt16LE(34),
            wav.toString('ascii', 36, 40),
            wav.readUInt32LE(40),
          ],
          ['RIFF', wav.length - 8, 'WAVE', 1, 1, sounds.sampleRate, 16, 'data', wav.length - 44],
          `${key}: ${name}`,
        );
        // A mono 16-bit sample takes 2 bytes, so bytes / 2 / rate gives seconds: 88,200 bytes at a
        // rate of 44,100 would last 1 s. The formula holds only because the channel count and
        // sample width were checked just before.
        const seconds = wav.readUInt32LE(40) / 2 / sounds.sampleRate;
        if (music.includes(name))
          assert.ok(Math.abs(seconds - sounds.tuneSeconds) < 0.01, `${key}: ${name} lasts ${seconds} s`);
        else assert.ok(seconds > 0 && seconds <= 2, `${key}: ${name} lasts ${seconds} s`);
      }
    }
  });

  test('every slot bundle carries the jackpot pop-up picture of every tier the backend pays and a coin for its win', async () => {
    const { unzipSync, strFromU8 } = require('fflate');
    // The tiers and the naming rule come from the backend's own modules, so a tier added to POTS
    // is demanded of every slot bundle without a change to this test.
    const { POTS } = require('../src/jackpot');
    const { tierPictureName } = require('../src/content/bundles');
    const { body: catalog } = await b.request('GET', '/content/catalog.json');
    const slots = b.ctx.gameList.categories.find((c) => c.name === 'Slots').games.map((g) => g.slug);
    // An empty or shortened slot list would let the loop below pass with little or nothing
    // checked, so the list must hold more than 20 slugs.
    assert.ok(slots.length > 20);
    for (const slug of slots) {
      const entry = catalog.bundles.find((x) => x.key === slug);
      const files = unzipSync(
        new Uint8Array(await (await fetch(`${b.url}/content/bundles/${entry.file}`)).arrayBuffer()),
      );
      const manifest = JSON.parse(strFromU8(files['manifest.json'])).assets;
      const listed = new Map(manifest.map((a) => [a.name, a.file]));
      for (const { type } of POTS) {
        const file = listed.get(tierPictureName(type));
        // A missing listing or a missing file leaves a falsy value here, which fails the next
        // assertion with the slot and tier named, instead of throwing inside Buffer.from.
        const data = file && files[file] && Buffer.from(files[file]);
        // A PNG as wide as the pop-up's tier plate is shaped (2.5 to 1).
        assert.ok(data && data.readUInt32BE(0) === 0x89504e47, `${slug}: ${type}`);
        // In a PNG the width is at byte 16 and the height at byte 20, after the 8-byte signature
        // and the first chunk's length and type, both big-endian. 400 by 160 gives the 2.5 to 1
        // shape.
        assert.deepEqual([data.readUInt32BE(16), data.readUInt32BE(20)], [400, 160], `${slug}: ${type}`);
      }
      // The manifest is searched directly rather than through the map, because the map keeps one
      // file per name. An asset called Coin outside sprites/ would then hide the picture.
      const coin = manifest.find((a) => a.name === 'Coin' && a.file.startsWith('sprites/'))?.file;
      assert.ok(coin && files[coin] && Buffer.from(files[coin]).readUInt32BE(0) === 0x89504e47, `${slug}: Coin`);
    }
  });

  test('a bundle downloads with its Content-Length and matches the catalog hash', async () => {
    const { body: catalog } = await b.request('GET', '/content/catalog.json');
    const entry = catalog.bundles.find((x) => x.key === 'game-posters');
    const res = await fetch(`${b.url}/content/bundles/${entry.file}`);
    assert.equal(res.status, 200);
    // The header arrives as text, or as null when absent. Number(null) is 0, so a response without
    // a length also fails against the real size.
    assert.equal(Number(res.headers.get('content-length')), entry.size);
    const data = Buffer.from(await res.arrayBuffer());
    assert.equal(crypto.createHash('sha256').update(data).digest('hex'), entry.sha256);
    // This is the mark of a zip's first local file header, the bytes "PK" 3 4 read as a
    // little-endian number. It shows that the download starts directly with an entry.
    assert.equal(data.readUInt32LE(0), 0x04034b50);
    assert.ok(data.includes(Buffer.from('manifest.json')));
    assert.ok(data.includes(Buffer.from('sprites/pandrevi.png')));
  });

  test('unknown or crafted bundle names are 404', async () => {
    // The names cover an absent file, a parent path with its slash encoded and plain, and an extra
    // segment after a .zip name. All of them must get the same answer as a bundle that doesn't
    // exist.
    for (const name of ['nope.zip', '..%2Fpackage.json', '../package.json', 'login.zip/x']) {
      const r = await b.request('GET', `/content/bundles/${name}`);
      assert.equal(r.status, 404, name);
    }
  });
});

// These tests share one backend and one default session. The game record test counts what player1
// has stored, so another test in this group that saved a record for player1 would break that
// count.
describe('game list, remote settings, game records, errors', () => {
  let b;
  let headers;
  before(async () => {
    b = await start({ threads: false });
    headers = { Authorization: `Bearer ${(await b.login()).accessToken}` };
  });
  after(async () => {
    await b.stop();
  });

  test('the game list has every category with its games and the scratch-off variants', async () => {
    const r = await b.request('GET', '/api/v3/game-categories', { headers });
    assert.equal(r.body.status, 'ok');
    const { result } = r.body;
    // The comparison fixes the order as well as the names, and the lookups by index below depend
    // on it: 0 is Slots and 1 is Scratch Off.
    assert.deepEqual(
      result.categories.map((c) => c.name),
      ['Slots', 'Scratch Off', 'Lotto', 'Fishing', 'Other'],
    );
    assert.equal(result.categories[0].games.length, 33);
    const scratch = result.categories[1];
    assert.ok(scratch.variants.length >= 2 && scratch.variants.every((v) => v.games.length > 0));
    const all = result.categories.flatMap((c) => [...c.games, ...c.variants.flatMap((v) => v.games)]);
    // totalGames counts distinct slugs, so a game listed in two categories or variants adds one,
    // not two.
    assert.equal(result.totalGames, new Set(all.map((g) => g.slug)).size);
    // The keys are compared as a complete sorted list: their order is free, but an extra field
    // fails just as a missing one does.
    for (const g of all) {
      assert.deepEqual(
        Object.keys(g).sort(),
        ['addressable', 'coming_soon', 'hasTicket', 'name', 'slug', 'thumbnail'],
        g.slug,
      );
    }
    for (const s of ['pandrevi', 'wendoria', 'qv-pelmarin', 'halvoric-47', 'vintorra', 'virtanel'])
      assert.ok(
        all.some((g) => g.slug === s),
        s,
      );
    assert.ok(result.featuredGames.length > 0);
  });

  test('remote settings carry every key with gameRefreshThreshold 300', async () => {
    const r = await b.request('GET', '/remote-settings');
    // Only the presence of each key is checked here; a null or empty value would pass.
    for (const k of ['environmentId', 'projectId', 'regionId', 'fleetId', 'buildConfigurationId', 'gameRecordKey'])
      assert.ok(k in r.body, k);
    assert.equal(r.body.gameRefreshThreshold, 300);
  });

  test('game records need the key, the session of the player they are for and a well-formed body', async () => {
    // This record is the valid baseline. Most refused bodies below change one field of it, so a
    // refusal can be put down to that field. Its types matter: balance_before is text while
    // balance_now is a number.
    const record = {
      username: 'player1',
      game_slug: 'zelvantor',
      datetime: '12/27/2026 11:00:00',
      balance_before: '12.5',
      total_played: 1,
      total_win: 0,
      balance_now: 11.5,
      state: 'enter',
    };
    const p1 = await b.login('player1', 'secret1');
    const p2 = await b.login('player2', 'secret2');
    const key = b.ctx.remoteSettings.gameRecordKey;
    const as = (token) => ({ 'x-api-key': key, Authorization: `Bearer ${token}` });
    const post = (json, headers) => b.request('POST', '/api/game-record', { json, headers });
    // 401 answers a missing or wrong key or session, while 403 answers a good key with a working
    // session that belongs to somebody other than the record's username.
    for (const [headers, status] of [
      [{ Authorization: `Bearer ${p1.accessToken}` }, 401],
      [{ ...as(p1.accessToken), 'x-api-key': 'wrong' }, 401],
      [{ ...as(p1.accessToken), 'x-api-key': '' }, 401],
      // The key alone is public (the remote settings serve it): it writes nobody's history.
      [{ 'x-api-key': key }, 401],
      [as('forged'), 401],
      // Another player's session cannot write player1's history.
      [as(p2.accessToken), 403],
    ])
      assert.equal((await post(record, headers)).status, status, JSON.stringify(headers));
    // Wrong types, states and lengths give 422, but an unknown username gives 403, since it is not
    // the session's player. The repeated digits are 65 and 33 characters long, so the limits on
    // datetime and balance_before must lie below those lengths.
    const bad = [
      [{ ...record, balance_before: 12.5 }, 422],
      [{ ...record, total_win: '0' }, 422],
      [{ ...record, state: 'paused' }, 422],
      [{ ...record, username: 'ghost' }, 403],
      [[record], 422],
      // A player's kept records are small: every text of one is bounded.
      [{ ...record, game_slug: 'x'.repeat(1_000_000) }, 422],
      [{ ...record, game_slug: '' }, 422],
      [{ ...record, datetime: '1'.repeat(65) }, 422],
      [{ ...record, balance_before: '9'.repeat(33) }, 422],
    ];
    for (const [body, status] of bad)
      assert.equal((await post(body, as(p1.accessToken))).status, status, JSON.stringify(body));
    // The body is sent raw because it is cut off in the middle and can't be produced from an
    // object. Text that doesn't parse is a 400, unlike the 422 for JSON that parses but breaks the
    // record's rules.
    const malformed = await b.request('POST', '/api/game-record', {
      raw: '{"username":',
      contentType: 'application/json',
      headers: as(p1.accessToken),
    });
    assert.equal(malformed.status, 400);
    assert.equal(malformed.body.message, 'Malformed JSON body');
    assert.equal((await post(record, as(p1.accessToken))).status, 201);
    const stored = (await b.request('GET', '/test-control/players/player1')).body.result.gameRecords;
    // A count of exactly one shows that none of the refused posts above left a record behind.
    assert.equal(stored.length, 1);
    assert.equal(stored[0].game_slug, 'zelvantor');
    assert.deepEqual((await b.request('GET', '/test-control/players/player2')).body.result.gameRecords, []);
  });

  test('unknown paths are 404, wrong methods 405, and start-up calls answer without a session', async () => {
    assert.equal((await b.request('GET', '/api/nothing-here')).status, 404);
    // Other tests post to this path, so it exists and the wrong method gives 405 rather than 404.
    assert.equal((await b.request('GET', '/api/v2/login')).status, 405);
    const version = await b.request('GET', '/api/check-version?current_version=1.0');
    assert.deepEqual(version.body.result, { updateRequired: false, downloadLink: '' });
    const type = await b.request('POST', '/api/v2/game-type', { form: { version: '1.0' } });
    assert.deepEqual(type.body.result, { msg: true, updateGame: false });
  });

  test('test-control is absent unless enabled', async () => {
    // This needs a backend of its own, since the shared one has test control switched on.
    // setBalance works through those routes, so its 404 shows that they are gone, and the finally
    // stops the extra server even when the assertion fails.
    const plain = await start({ testControl: false });
    try {
      assert.equal((await plain.setBalance(5)).status, 404);
    } finally {
      await plain.stop();
    }
  });
});
