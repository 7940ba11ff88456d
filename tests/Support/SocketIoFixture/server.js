// Socket.io server for the engine's socket tests: node server.js <port>
const { createServer } = require("http");
const { Server } = require("socket.io");

const port = Number(process.argv[2] || 0);
const http = createServer();
const io = new Server(http, { pingInterval: 2000, pingTimeout: 2000 });

function setUp(nsp) {
  let connections = 0;
  const order = [];
  nsp.use((socket, next) => {
    const auth = socket.handshake.auth || {};
    if (auth.token === "refuse") return next(new Error("refused: bad token"));
    next();
  });
  nsp.on("connection", (socket) => {
    connections++;
    if (process.env.FIXTURE_LOG) { console.log("conn " + nsp.name + " " + socket.id); socket.on("disconnect", (r) => console.log("disc " + socket.id + " " + r)); socket.onAny((e) => console.log("event " + e)); }
    socket.on("whoami", (ack) => ack({ auth: socket.handshake.auth, connections, nsp: nsp.name }));
    socket.on("echo", (...args) => {
      const ack = args.pop();
      ack(...args);
    });
    socket.on("reverse-bytes", (data, ack) => ack(Buffer.from(Buffer.from(data).reverse())));
    socket.on("silent", () => {});
    socket.on("ack-later", (ms, ack) => setTimeout(() => ack("late"), ms));
    socket.on("burst", (count, ack) => {
      for (let i = 0; i < count; i++) socket.emit("seq", i);
      socket.emit("bytes", Buffer.from([1, 2, 3]));
      ack(count);
    });
    socket.on("order", (i) => order.push(i));
    socket.on("order-log", (ack) => ack(order.splice(0)));
    socket.on("kick", () => socket.disconnect(true));
    socket.on("drop", () => socket.conn.close());
    // Goes silent without closing: no more pings, and no wait for pongs.
    socket.on("freeze", () => {
      const c = socket.conn;
      clearTimeout(c.pingIntervalTimer);
      clearTimeout(c.pingTimeoutTimer);
      c.pingIntervalTimer = c.pingTimeoutTimer = null;
      c.schedulePing = () => {};
      c.resetPingTimeout = () => {};
    });
    socket.on("shutdown", () => io.close());
    socket.on("count", (ack) => ack(nsp.sockets.size));
    socket.on("nested-binary", (ack) => ack({ name: "pic", data: Buffer.from([1, 2, 3]), parts: [Buffer.from([4]), Buffer.from([5, 6])] }, Buffer.from([7])));
    socket.on("lone-surrogate", (ack) => ack("a\ud800b"));
  });
}

setUp(io.of("/echo"));
setUp(io.of("/other"));

http.listen(port, "127.0.0.1", () => {
  console.log("listening " + http.address().port);
});
